using Haulway.Engine;

namespace Haulway.Workbench;

/// <summary>Adds up the frames of each scene change, from the one that asks for it to the one that shows the new scene.</summary>
internal sealed class SceneChangeTiming
{
    private Scene shown = Scenes.Active;
    private double changingMs;
    private double slowestMs;

    public SceneChangeTiming(Pilot game, BenchWindow window) => game.FramePlayed += () => NoteFrame(window.LastFrameMs);

    /// <summary>The slowest change since this was last asked.</summary>
    public double TakeSlowestMs()
    {
        (var taken, slowestMs) = (slowestMs, 0);
        return taken;
    }

    private void NoteFrame(double frameMs)
    {
        if (Scenes.IsLoading)
            changingMs += frameMs;
        else if (Scenes.Active != shown)
            (slowestMs, changingMs, shown) = (Math.Max(slowestMs, changingMs + frameMs), 0, Scenes.Active);
    }
}
