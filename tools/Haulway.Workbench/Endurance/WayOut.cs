using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>Gets out of whatever the screen shows as a lost player does: by trying the buttons that look like exits.</summary>
public static class WayOut
{
    private const int MaxTries = 2000;
    private const double HesitationSeconds = 0.25;

    // The more often a name stands here, the likelier it is tried. The last two fit a body that the garage lets out.
    private static readonly string[] Exits =
        ["Accept", "Accept", "Accept", "Accept", "Continue", "Close", "Garage", "Map", "Back", "Right", "Equipment"];

    /// <summary>Every control that a pointer can work just now.</summary>
    public static List<SceneObject> ControlsInReach(this Pilot game) =>
        [.. Scenes.FindAll<Control>().Select(control => control.Object).Where(game.CanTap)];

    /// <summary>Plays on to another scene, and throws if there seems to be no way to one.</summary>
    public static Pilot LeaveScene(this Pilot game, Random random)
    {
        var scene = game.Scene;
        return game.TryExitsUntil(() => game.Scene != scene, random).Frames();
    }

    /// <summary>Answers every window, tour and message that covers the scene.</summary>
    public static Pilot ClearScreen(this Pilot game, Random random) =>
        game.TryExitsUntil(() => game.Scene != SceneNames.StartUp && !Scenes.IsLoading && !game.IsCovered(), random);

    public static bool IsCovered(this Pilot game) =>
        game.IsShown("Shade") || Scenes.Find<Tutorial>() is not null || game.ControlsInReach().Count == 0;

    private static Pilot TryExitsUntil(this Pilot game, Func<bool> isOut, Random random)
    {
        for (var tries = 0; !isOut(); tries++)
        {
            if (tries == MaxTries)
                throw new PilotException($"No way out of scene {game.Scene}, which shows: {string.Join(" | ", game.Texts)}");
            game.TryAnExit(random);
        }
        return game;
    }

    private static void TryAnExit(this Pilot game, Random random)
    {
        var controls = game.ControlsInReach();
        List<SceneObject> exits = [.. Exits.SelectMany(name => controls.Where(control => control.Name == name))];
        if (Scenes.IsLoading)
            game.Frames();
        else if (Game.craneController is { Enabled: true } && game.CanTap("CraneSwitch"))
            game.Tap("CraneSwitch");
        else if (exits.Count > 0)
            game.Tap(random.Pick(exits));
        else if (controls.Count > 0 && !game.IsShown("AdCard"))
            game.Tap(random.Pick(controls));
        else
            game.TapAt(Viewport.Size / 2).Wait(HesitationSeconds);
    }
}
