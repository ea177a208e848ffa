using System.Runtime.InteropServices;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>
/// Triangles in Skia's keeping, which can be replaced every frame without garbage. The wrapper that SkiaSharp offers is a new
/// object each time and takes whole arrays only, so this calls the library behind it.
/// </summary>
internal sealed partial class Triangles : IDisposable
{
    private const string Skia = "libSkiaSharp";

    private nint handle;

    // A mesh is let go with its scene, and nobody disposes of it.
    ~Triangles() => Clear();

    /// <param name="positions">Three to a triangle.</param>
    /// <param name="uvs">Without any, the positions serve.</param>
    /// <param name="colors">Without any, all is white, which is cheaper to draw.</param>
    public void Set(ReadOnlySpan<SKPoint> positions, ReadOnlySpan<SKPoint> uvs = default, ReadOnlySpan<SKColor> colors = default)
    {
        Clear();
        handle = Copy(
            SKVertexMode.Triangles, positions.Length, MemoryMarshal.AsBytes(positions), MemoryMarshal.AsBytes(uvs),
            MemoryMarshal.AsBytes(colors), indexCount: 0, indices: 0);
    }

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        Draw(canvas.Handle, handle, SKBlendMode.Modulate, paint.Handle);
        GC.KeepAlive(this);
    }

    public void Dispose()
    {
        Clear();
        GC.SuppressFinalize(this);
    }

    private void Clear()
    {
        if (handle != 0)
            Release(handle);
        handle = 0;
    }

    [LibraryImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint Copy(
        SKVertexMode mode, int count, ReadOnlySpan<byte> positions, ReadOnlySpan<byte> uvs, ReadOnlySpan<byte> colors,
        int indexCount, nint indices);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void Draw(nint canvas, nint vertices, SKBlendMode colorsWithPaint, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static partial void Release(nint vertices);
}
