using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;

namespace Haulway.Tests.Engine.Graphics;

/// <summary>A view of 4 by 2 units at 100 pixels to the unit, centred on the origin, and a content folder for drawings.</summary>
public abstract class DrawingTest : EngineTest
{
    protected const string Black = "#000000";
    protected const string Red = "#ff0000";
    protected const string Blue = "#0000ff";

    private int files;

    protected DrawingTest()
    {
        ContentFolder.Root = Application.DataFolder;
        Viewport.Resize(400, 200);
        Camera = Scenes.Active.Add("Camera").Add(new Camera { Size = 1 });
    }

    protected Camera Camera { get; }

    protected CpuSurface Surface { get; } = new();

    public override void Dispose()
    {
        Surface.Dispose();
        base.Dispose();
    }

    protected static T Show<T>(T component, Vector2 at = default) where T : Component
    {
        var shown = Scenes.Active.Add(typeof(T).Name);
        shown.Transform.Position = at;
        return shown.Add(component);
    }

    /// <summary>Writes an SVG file and gives its path.</summary>
    protected string Svg(string body, string viewBox = "0 0 100 100")
    {
        var path = $"{files++}.svg";
        File.WriteAllText(
            Path.Combine(ContentFolder.Root, path),
            $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='{viewBox}'>\n{body}</svg>");
        return path;
    }

    protected Sprite Square(string color) => Sprite.Load(Svg($"<rect width='100' height='100' fill='{color}'/>"));

    /// <summary>The colours that are drawn now at some points of the world.</summary>
    protected string[] ColorsAt(params (float X, float Y)[] points)
    {
        var picture = Surface.Capture();
        return
        [
            .. points.Select(point => Camera.WorldToScreen(new Vector2(point.X, point.Y)))
                .Select(pixel => picture[(int)pixel.X, (int)pixel.Y]).Select(color => $"#{color.R:x2}{color.G:x2}{color.B:x2}"),
        ];
    }
}
