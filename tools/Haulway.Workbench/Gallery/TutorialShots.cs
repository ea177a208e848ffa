/*
 * Stages each tour from a player profile whose completion flag is cleared, then walks it one step
 * at a time. The iterators yield a name whenever the screen is ready and act again only when the
 * next name is asked for, so the named state stays up in between.
 */
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>Every step of every tour, and the tasks of the first deliveries.</summary>
internal sealed class TutorialShots : IShotList
{
    private const int TaskMessageCount = 5;

    // Most of a tour is spent waiting for its words to be typed.
    private const int TypingFrameRate = 10;

    public IEnumerable<Shot> Shots =>
    [
        Tour("garage", Profiles.InGarage(edit: player => player.isGarageTutorialCompleted = false)),
        Tour("map", Profiles.OnMap(edit: player => player.isMapTutorialCompleted = false)),
        Tour("drive", Profiles.OnRoad(edit: player => player.isGameCommonTutorialCompleted = false)),
        Tour("hopper", Profiles.InLoadingYard("Coal", edit: player => player.isGameLoadingTutorialCompleted = false)),
        Tour("crane", Profiles.InLoadingYard("Bricks", edit: player => player.isGameLoadingTutorialCompleted = false)),
        new("tutorial-task", Profiles.OnMap(edit: player => player.productionSystemTutorialStage = 0)) { Series = Tasks },
    ];

    /// <summary>
    /// Copies the setup with the lower frame rate; the task shot bypasses this method and keeps its
    /// own.
    /// </summary>
    private static Shot Tour(string name, PilotSetup setup) =>
        new($"tutorial-{name}", setup with { FrameRate = TypingFrameRate }) { Series = Steps };

    private static IEnumerable<string> Steps(Pilot game)
    {
        game.WaitUntil(() => Scenes.Find<Tutorial>() is not null);
        // Looks the tour up afresh for each step, so the loop ends once finishing a step leaves
        // none.
        for (var step = 1; Scenes.Find<Tutorial>() is { } tutorial; step++)
        {
            game.WaitUntil(() => tutorial.isWaitingForTap);
            yield return $"{step}";
            game.FinishTutorialStep();
        }
    }

    private static IEnumerable<string> Tasks(Pilot game)
    {
        game.ReadMessages().Tap("Task").Tap("PopupDialog/Close");
        yield return "skip";
        game.Tap("PopupDialog/Close");
        for (var stage = 0; stage < TaskMessageCount; stage++)
        {
            // The stage is set before the tap that opens its message; names run one ahead, so
            // stage 0 yields "1" and stage 4 yields "5".
            Player.instance.productionSystemTutorialStage = stage;
            game.Tap("Task");
            yield return $"{stage + 1}";
            game.Accept();
        }
    }
}
