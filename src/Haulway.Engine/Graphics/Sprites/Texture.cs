using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>A rasterised tile, ready to draw.</summary>
internal sealed class Texture(SKImage image, Silhouette silhouette) : IDisposable
{
    public const long BytesPerTexel = 4;

    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    // An outline that saves less than this is not worth its extra triangles.
    private const float MostOutlinedShare = 0.85f;

    private SKShader? clamped;
    private SKShader? repeating;
    private SKShader? repeatingAlongX;

    public SKImage Image => image;

    public Silhouette Silhouette => silhouette;

    /// <summary>Triangles, in texels, around all that the image shows; null when that is nearly all of it.</summary>
    public Triangles? Outline { get; } = silhouette.Share is > 0 and <= MostOutlinedShare ? silhouette.Outline() : null;

    /// <summary>The image where it lies, to fill the <see cref="Outline"/> with.</summary>
    public SKShader Clamped => clamped ??= image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);

    public long Bytes { get; } = BytesPerTexel * image.Width * image.Height;

    public long LastUsedFrame { get; set; }

    /// <summary>The image repeated without end: one repeat spans texture coordinates 0 to 1, with y up.</summary>
    public SKShader Repeating => repeating ??= Shader(SKShaderTileMode.Repeat);

    /// <summary>The same for a strip, whose upper edge must not pick up the colours of its lower one.</summary>
    public SKShader RepeatingAlongX => repeatingAlongX ??= Shader(SKShaderTileMode.Clamp);

    public SKShader Pattern(bool isStrip) => isStrip ? RepeatingAlongX : Repeating;

    public void Dispose()
    {
        Outline?.Dispose();
        clamped?.Dispose();
        repeating?.Dispose();
        repeatingAlongX?.Dispose();
        image.Dispose();
    }

    private SKShader Shader(SKShaderTileMode alongY) => image.ToShader(
        SKShaderTileMode.Repeat, alongY, Sampling, SKMatrix.CreateScaleTranslation(1f / image.Width, -1f / image.Height, 0, 1));
}
