using System.Numerics;

namespace Haulway.Engine;

/// <summary>An sRGB colour with straight alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Yellow => new(1, 235 / 255f, 4 / 255f);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string text) => Color32.Parse(text);

    /// <summary>The blend from a to b, with t held to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        var blend = Vector4.Lerp(a.ToVector(), b.ToVector(), Maths.Clamp01(t));
        return new Color(blend.X, blend.Y, blend.Z, blend.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);
}
