using System.Runtime.InteropServices;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>The pixels of a drawn frame.</summary>
public sealed class Picture
{
    private readonly SKImageInfo format;
    private readonly byte[] rgba;

    internal Picture(SKSurface surface, SKSizeI size)
    {
        format = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888);
        rgba = GC.AllocateArray<byte>(format.BytesSize, pinned: true);
        surface.ReadPixels(format, Marshal.UnsafeAddrOfPinnedArrayElement(rgba, 0), format.RowBytes, 0, 0);
    }

    public int Width => format.Width;

    public int Height => format.Height;

    /// <summary>Four bytes to the pixel, top row first.</summary>
    public ReadOnlySpan<byte> Rgba => rgba;

    /// <summary>The pixel at a screen position, counted like the pointer's from the lower left corner.</summary>
    public Color32 this[int x, int y]
    {
        get
        {
            var pixel = rgba.AsSpan((Height - 1 - y) * format.RowBytes + 4 * x);
            return new Color32(pixel[0], pixel[1], pixel[2], pixel[3]);
        }
    }

    public void SavePng(string path)
    {
        using var image = SKImage.FromPixelCopy(format, rgba);
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }
}
