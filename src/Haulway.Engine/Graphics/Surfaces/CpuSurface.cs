using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>Draws without a window. Far too slow to play on, so it is asked for single pictures only.</summary>
public sealed class CpuSurface() : Surface(gpu: null)
{
    private protected override SKSurface CreateTarget(SKSizeI pixels) =>
        SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888));
}
