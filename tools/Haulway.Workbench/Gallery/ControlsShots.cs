/*
 * Pictures the driving controls, from a parked truck to one with every switch and a gamepad. Every
 * shot but the parked one goes through Accelerate, so its picture shows a truck that has been
 * driven.
 */
using Haulway.Engine.Input;

namespace Haulway.Workbench;

/// <summary>The driving controls at their plainest and at their fullest.</summary>
public sealed class ControlsShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("controls-parked", Profiles.OnRoad()),
        new("controls-driving", Profiles.OnRoad(new RigChoice { Tune = truck => truck.mileage = 142 }), Accelerate),
        new("controls-every-switch", Profiles.WithEverySwitch(), game => Accelerate(game.Press(Key.F, Key.B))),
        new("controls-gamepad", WithGamepad(LeftHanded, "Cross"), Accelerate),
        new("controls-electric", WithGamepad(Profiles.OnRoad(new RigChoice("Voltine")), "A"), Accelerate),
    ];

    private static PilotSetup LeftHanded => Profiles.WithEverySwitch(player => player.isGearShiftButtonsInverted = true);

    private static void Accelerate(Pilot game) => game.GetReadyToDrive().Hold(Driver.Accelerator).Wait(6);

    /// <summary>
    /// The gamepad is attached before the first frame, so the game starts with it present. The
    /// setup passed in stays unchanged, as with makes a copy.
    /// </summary>
    private static PilotSetup WithGamepad(PilotSetup setup, string southButtonName) =>
        setup with { BeforeFirstFrame = () => InputFeed.Attach(new Gamepad(southButtonName)) };
}
