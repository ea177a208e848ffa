using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;

namespace Haulway.Tests.Workbench;

/// <summary>The crane hands of <c>endurance yards</c> end a drive that a person would end.</summary>
public sealed class CraneHandTests
{
    /// <summary>
    /// The engine idles while the crane works, and a long unloading runs the tank dry. The yard then offers fuel in a dialog
    /// with its own Accept, which is not the delivery's reward: a person pays, unloads the rest and drives out.
    /// </summary>
    [Theory]
    [InlineData("crane", "Bricks")]
    [InlineData(YardKind.ByHand, "Logs")]
    public void A_tank_that_runs_dry_at_the_crane_is_filled_and_the_drive_still_ends_by_the_finish(string yard, string cargo)
    {
        var rig = new RigChoice("Aurok", "Longmere") { Body = EquipmentType.Coupling, TrailerBody = EquipmentType.Flatbed };
        var drive = new YardCase(rig, YardKind.All.Single(kind => kind.Name == yard), IsPartLoad: true, 2, 5, Seed: 7);
        var almostDry = rig with { Tune = truck => truck.fuel = 4 };
        using var game = Pilot.Start(Profiles.InUnloadingYard(cargo, almostDry, amount: 3) with { FrameRate = 30 });

        new YardHand(game, drive).Play();

        game.WaitForScene(SceneNames.Map);
        Assert.True(Game.vehicleData!.fuel > Game.vehicleData.fuelCapacity / 2, $"fuel {Game.vehicleData.fuel}");
    }

    [Fact]
    public void A_grab_left_shut_on_nothing_is_opened_before_it_is_let_down()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Bricks", amount: 2) with { FrameRate = 30 });
        game.Wait(1).Tap("CraneSwitch").Wait(0.6).Press(Key.Space).Wait(0.3);
        Assert.True(Game.craneController!.isGrabbed);

        // Out of step, the hand would open the grab to take a piece and shut it to let go, for ever.
        var deadline = Time.Real + 400;
        game.FramePlayed += () =>
        {
            if (Time.Real > deadline)
                throw new TimeoutException();
        };
        game.UnloadByCrane(piecesPerLift: 1);

        Assert.True(game.IsRewardShown());
        Assert.Equal(0, Game.currentCargoAmount);
    }
}
