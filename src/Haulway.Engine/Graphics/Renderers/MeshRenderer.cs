namespace Haulway.Engine.Graphics;

/// <summary>Draws a mesh in its object's space. Without a material it draws nothing.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh Mesh { get; set; } = new();

    public Material? Material { get; set; }

    public override Rect? LocalBounds => Mesh.Bounds;

    protected internal override void Draw(Painter painter)
    {
        if (Material is not null)
            painter.DrawMesh(Mesh, Material);
    }
}
