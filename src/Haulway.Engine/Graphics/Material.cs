using System.Numerics;

namespace Haulway.Engine.Graphics;

/// <summary>The colours and the texture something is drawn with. Shared: a change shows on every renderer that uses it.</summary>
public sealed class Material : Asset
{
    /// <summary>Multiplies the groups of a sprite that are marked "paint".</summary>
    public const string BodyColor = "_BodyTargetColor";

    /// <summary>Multiplies the groups of a sprite that are marked "glass".</summary>
    public const string GlassColor = "_GlassTargetColor";

    private Dictionary<string, Color> colors = [];

    /// <summary>Multiplies everything drawn; without a texture it is the colour of the surface.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Repeats across meshes and lines, and is the picture of a particle.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>
    /// Repeats of the texture per unit of texture coordinate. A particle is one unit across, about the texture's middle.
    /// </summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Shifts the texture, in repeats.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>A material that shows a texture at its natural size where texture coordinates are world units.</summary>
    public static Material Tiling(Sprite texture) => new() { Texture = texture, TextureScale = Vector2.One / texture.Size };

    /// <summary>A colour property; white until it is set.</summary>
    public Color GetColor(string property) => colors.GetValueOrDefault(property, Color.White);

    public void SetColor(string property, Color color) => colors[property] = color;

    /// <summary>A material of one's own, to change without touching the other users of this one.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.colors = new Dictionary<string, Color>(colors);
        return copy;
    }
}
