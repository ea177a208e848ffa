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
        var shader = material.Texture is { } texture
            ? Pattern(texture, MathF.Sqrt(baked.AreaPerRepeat / (texture.PixelSize.X * texture.PixelSize.Y)), baked.IsStrip)
            : null;
        baked.Triangles.Draw(canvas, Textured(material.Color * (tint ?? Color.White), shader));
        Restore();
    }

    /// <summary>A sprite as a repeating texture, where one of its pixels covers <paramref name="unitsPerPixel"/>.</summary>
    internal SKShader Pattern(Sprite sprite, float unitsPerPixel, bool isStrip)
    {
        var texture = PatternTexture(sprite, unitsPerPixel);
        return isStrip ? texture.RepeatingAlongX : texture.Repeating;
    }

    internal void DrawBatch(Color tint, SKShader? shader = null)
    {
        if (batch.IsEmpty)
            return;

        batch.MoveInto(batched);
        batched.Draw(canvas, Textured(tint, shader));
    }

    private Texture PatternTexture(Sprite sprite, float unitsPerPixel) =>
        textures.GetWhole(Raster.For(sprite.Artwork, PixelsPerUnit * unitsPerPixel, Livery.Plain, repeats: true));
}
