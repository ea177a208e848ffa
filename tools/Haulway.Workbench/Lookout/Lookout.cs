using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>
/// Keeps a file of what a player sees, a name and its values to the line, for a script that plays the real window from
/// outside and so needs to know no layout. It changes nothing in the game.
/// </summary>
internal sealed class Lookout(string path) : Component
{
    private const int FramesBetweenReports = 5;

    public static void Post(string path)
    {
        var post = new SceneObject(nameof(Lookout));
        post.Add(new Lookout(path));
        Scenes.Keep(post);
    }

    protected override void OnLateFrame()
    {
        if (Time.FrameCount % FramesBetweenReports != 0)
            return;
        // Moved into place, so that the script never reads half a report.
        File.WriteAllLines(path + ".new", Report());
        File.Move(path + ".new", path, overwrite: true);
    }

    private static IEnumerable<string> Report()
    {
        yield return $"frame {Time.FrameCount}";
        yield return $"scene {(Scenes.IsLoading ? "Loading" : Scenes.Active.Name)}";
        if (Scenes.Find<Tutorial>() is { } tutorial)
            yield return $"tutorial {(tutorial.isWaitingForTap ? "waiting" : "typing")}";
        if (Game.vehicleController is { IsRunning: true } truck)
        {
            yield return $"engine {(truck.engine.isRunning ? "running" : "off")}";
            yield return $"mode {truck.transmission.gearbox.mode}";
            yield return FormattableString.Invariant($"metres {(int)truck.Transform.Position.X}");
        }
        foreach (var control in Scenes.FindAll<Control>().Select(control => control.Object))
        {
            // Counted from the top, as the window system does.
            if (PointerReach.ObstacleTo(control) is null && PointerReach.FreePointOf(control) is { } point)
                yield return $"{control.Name} {(int)point.X} {Viewport.Height - (int)point.Y}";
        }
    }
}
