using SkiaSharp;

namespace Haulway.Engine.Graphics;

public sealed partial class Painter
{
    private readonly TriangleBatch batch = new();
    private readonly Triangles batched = new();

    /// <summary>Where a renderer gathers triangles before it calls <see cref="DrawBatch"/>.</summary>
    internal TriangleBatch Batch => batch;

    /// <summary>Draws a mesh with its texture coordinates scaled and shifted as the material says.</summary>
    public void DrawMesh(Mesh mesh, Material material, Color? tint = null)
    {
        if (mesh.Bake(batch, material) is not { } baked)
            return;

        Save();
        Translate(baked.Origin);
        var texture = material.Texture is { } sprite
            ? PatternTexture(sprite, MathF.Sqrt(baked.AreaPerRepeat / (sprite.PixelSize.X * sprite.PixelSize.Y)))
            : null;
        var isOpaque = !mesh.HasColors && texture is { Silhouette.IsOpaque: true };
        baked.Triangles.Draw(canvas, Textured(material.Color * (tint ?? Color.White), texture?.Pattern(baked.IsStrip), isOpaque));
        Restore();
    }

    /// <summary>A sprite as a repeating texture, where one of its pixels covers <paramref name="unitsPerPixel"/>.</summary>
    internal SKShader Pattern(Sprite sprite, float unitsPerPixel, bool isStrip) =>
        PatternTexture(sprite, unitsPerPixel).Pattern(isStrip);

    /// <summary>The same, and the part of one repeat that is not clear, in texture coordinates.</summary>
    internal SKShader Pattern(Sprite sprite, float unitsPerPixel, bool isStrip, out Rect ink)
    {
        var texture = PatternTexture(sprite, unitsPerPixel);
        ink = texture.Silhouette.Ink;
        return texture.Pattern(isStrip);
    }

    internal void DrawBatch(Color tint, SKShader? shader = null, bool isOpaque = false)
    {
        if (batch.IsEmpty)
            return;

        batch.MoveInto(batched);
        batched.Draw(canvas, Textured(tint, shader, isOpaque));
    }

    private Texture PatternTexture(Sprite sprite, float unitsPerPixel) =>
        textures.GetWhole(Raster.For(sprite.Artwork, PixelsPerUnit * unitsPerPixel, Livery.Plain, repeats: true));
}
