using System.Numerics;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>The engine's value types as Skia's.</summary>
internal static class SkiaConversions
{
    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    // All four channels at once: every corner of every particle comes through here.
    public static SKColor ToSkia(this Color color)
    {
        var scaled = Vector4.ClampNative(color.ToVector(), Vector4.Zero, Vector4.One) * byte.MaxValue + new Vector4(0.5f);
        var bytes = Vector128.ConvertToInt32Native(scaled.AsVector128());
        return new SKColor((byte)bytes[0], (byte)bytes[1], (byte)bytes[2], (byte)bytes[3]);
    }

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
