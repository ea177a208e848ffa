using System.Numerics;

namespace Haulway.Engine;

/// <summary>The surface the game is drawn on. Screen points are pixels from its lower left corner, y up.</summary>
public static class Viewport
{
    private static Vector2? size;
    private static Rect? safeArea;

    public static Vector2 Size => size ?? new Vector2(1280, 720);

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static float Aspect => Size.X / Size.Y;

    /// <summary>The part that no notch or rounded corner hides.</summary>
    public static Rect SafeArea => safeArea ?? new Rect(0, 0, Size.X, Size.Y);

    public static void Resize(int width, int height, Rect? safe = null) =>
        (size, safeArea) = (new Vector2(Math.Max(width, 1), Math.Max(height, 1)), safe);
}
