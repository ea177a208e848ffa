using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>The paint and glass colours baked into a texture, so that a tinted sprite is still a single draw.</summary>
internal readonly record struct Livery(SKColor Body, SKColor Glass)
{
    public static Livery Plain => new(SKColors.White, SKColors.White);

    public static Livery Of(Artwork artwork, Material? material) => material is not null && artwork.IsTinted
        ? new(material.GetColor(Material.BodyColor).ToSkia(), material.GetColor(Material.GlassColor).ToSkia())
        : Plain;

    public SKColor ColorOf(string property) => property == Material.BodyColor ? Body : Glass;
}
