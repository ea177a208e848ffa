using System.Numerics;

namespace Haulway.Engine.Graphics;

/// <summary>An upright orthographic view of the world, centred on its object. Screen positions are pixels, y up.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that was enabled last; the world is drawn through it.</summary>
    public static Camera? Main { get; private set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The width of the view over its height.</summary>
    public float Aspect => Viewport.Aspect;

    public float PixelsPerUnit => Viewport.Size.Y / (2 * Size);

    /// <summary>The part of the world that is seen.</summary>
    public Rect View => Rect.FromCenter(Transform.Position, Viewport.Size / PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 pixel) => Transform.Position + (pixel - Viewport.Size / 2) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => (point - Transform.Position) * PixelsPerUnit + Viewport.Size / 2;

    /// <summary>
    /// Takes an object's space to the screen. The camera's position is taken off before anything is scaled, so that things
    /// stand as still 20 km down the road as at its start.
    /// </summary>
    public Matrix3x2 ToScreen(Matrix3x2 objectToWorld) =>
        (objectToWorld * PixelsPerUnit) with { Translation = WorldToScreen(objectToWorld.Translation) };

    protected internal override void OnEnable() => Main = this;

    protected internal override void OnDisable()
    {
        if (Main == this)
            Main = null;
    }
}
