using System.Runtime.InteropServices;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>Draws into the window of the current OpenGL context, which needs RGBA8 colour and an 8-bit stencil.</summary>
public sealed class GlSurface : Surface
{
    private const uint GlRgba8 = 0x8058;
    private const int StencilBits = 8;

    // Skia's own scratch: glyph atlases, layers and vertex buffers. It fills any room left over with the sprites
    // that the texture cache has dropped.
    private const long ScratchBudgetBytes = 12 << 20;

    private readonly GRContext gpu;
    private readonly GlCommand glFlush;

    /// <exception cref="NotSupportedException">The context is not one that Skia can draw with.</exception>
    public GlSurface(Func<string, nint> getProcAddress) : this(Connect(getProcAddress), getProcAddress("glFlush"))
    {
    }

    private GlSurface(GRContext gpu, nint glFlush) : base(gpu) =>
        (this.gpu, this.glFlush) = (gpu, Marshal.GetDelegateForFunctionPointer<GlCommand>(glFlush));

    private delegate void GlCommand();

    /// <summary>Waits until the GPU has finished all that was drawn, so that a frame can be timed.</summary>
    public void Finish() => gpu.Flush(submit: true, synchronous: true);

    public override void Dispose()
    {
        base.Dispose();
        gpu.Dispose();
    }

    private protected override SKSurface CreateTarget(SKSizeI pixels)
    {
        var framebuffer = new GRGlFramebufferInfo(0, GlRgba8);
        using var window = new GRBackendRenderTarget(pixels.Width, pixels.Height, sampleCount: 0, StencilBits, framebuffer);
        return SKSurface.Create(gpu, window, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new NotSupportedException("OpenGL cannot draw into the window.");
    }

    /// <summary>Skia only hands its commands to the driver, which sits on them until it is told to start.</summary>
    private protected override void Submit()
    {
        gpu.Flush(submit: true, synchronous: false);
        glFlush();
    }

    private static GRContext Connect(Func<string, nint> getProcAddress)
    {
        // GLX hands out a stub for any name at all, and Skia would go on to call the EGL ones.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : getProcAddress(name));
        var gpu = (functions is null ? null : GRContext.CreateGl(functions))
            ?? throw new NotSupportedException("This system's OpenGL is too old to draw with.");
        gpu.SetResourceCacheLimit(ScratchBudgetBytes);
        return gpu;
    }
}
