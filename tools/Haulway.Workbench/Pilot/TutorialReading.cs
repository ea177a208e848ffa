using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>How the pilot gets through a tutorial.</summary>
public static class TutorialReading
{
    /// <summary>Waits for the step's text to be typed, and taps.</summary>
    public static Pilot FinishTutorialStep(this Pilot game) =>
        game.WaitUntil(() => Scenes.Find<Tutorial>() is { isWaitingForTap: true }).TapAt(Viewport.Size / 2);

    /// <summary>Reads every step of whatever tutorial is showing, and of any that follows straight on.</summary>
    public static Pilot FinishTutorial(this Pilot game)
    {
        while (Scenes.Find<Tutorial>() is not null)
            game.FinishTutorialStep();
        return game;
    }
}
