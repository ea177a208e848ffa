using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>A wall that stands on the road, so that the landscape behind it need not be drawn.</summary>
public sealed class SceneryCover : Component
{
    private BackgroundManager? background;

    public required Renderer wall { get; init; }

    /// <summary>From its foot up to here, nothing shows through the wall.</summary>
    public required float solidHeight { get; init; }

    public Rect area => wall.WorldBounds with { Height = solidHeight };

    protected override void OnEnable()
    {
        background = Scenes.Find<BackgroundManager>();
        background?.covers.Add(this);
    }

    protected override void OnDisable() => background?.covers.Remove(this);
}
