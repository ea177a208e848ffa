/*
 * Lays a soft dark band on the road below a vehicle, as a mesh whose triangles are set once and
 * whose points are refilled on each draw. The late frame step asks for the caster and, when it
 * changes, measures its outline in the caster's own space. Drawing carries the underside of that
 * outline through the current pose, finds the road under each column and darkens it by how near
 * the vehicle is.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>The soft shadow that a truck or a trailer casts on the road under it.</summary>
public sealed class RigShadow : Renderer
{
    private const int Columns = 14;
    private const float Darkness = 0.62f;
    private const float SoftEndLength = 0.9f;
    private const float GoneAtHeight = 2.5f;

    // Across the road: how far below its drawn line each row lies, and how much of the darkness it has.
    private static readonly (float Depth, float Share)[] Rows = [(0, 0.25f), (0.06f, 1), (0.16f, 1), (0.3f, 0)];

    private readonly Vector2[] vertices = new Vector2[Columns * Rows.Length];
    private readonly Color[] colors = new Color[Columns * Rows.Length];
    private readonly Material material = new() { Color = Color.Parse("#0b0f16") };
    private readonly Mesh mesh = new();
    private SceneObject? caster;
    private Rect outline;

    public required TerrainGenerator terrainGenerator { get; init; }

    /// <summary>Asked each frame, since a drive makes its truck and trailer after its road.</summary>
    public required Func<Component?> findCaster { get; init; }

    protected override Matrix3x2 DrawnSpace => Matrix3x2.Identity;

    /// <summary>
    /// Each cell between two columns becomes two triangles, with points numbered column * 4 + row.
    /// The first cell gives 0, 1, 4 and 1, 5, 4; the last one reaches 55, the final point.
    /// </summary>
    protected override void OnCreate() => mesh.SetTriangles(
    [
        .. from column in Enumerable.Range(0, Columns - 1)
           from row in Enumerable.Range(0, Rows.Length - 1)
           from corner in new[] { 0, 1, Rows.Length, 1, Rows.Length + 1, Rows.Length }
           select column * Rows.Length + row + corner,
    ]);

    protected override void OnLateFrame()
    {
        var found = findCaster() is { IsRunning: true } rig ? rig.Object : null;
        if (found == caster)
            return;

        caster = found;
        if (caster is null || SpriteRenderer.WorldBoundsIn(caster) is not { } bounds)
            return;

        // In local space the outline holds while the rig moves and tilts, so it is measured only
        // when the caster changes.
        outline = Rect.Around([caster.Transform.ToLocal(bounds.Min), caster.Transform.ToLocal(bounds.Max)]);
        SortingLayer = TerrainPiece.LayerOf(terrainGenerator.GetTerrainData(), terrainGenerator.isBackgroundLayer);
    }

    protected override void Draw(Painter painter)
    {
        if (!caster.Exists())
            return;

        var pose = caster.Transform.DrawnMatrix;
        for (var column = 0; column < Columns; column++)
        {
            var along = outline.Width * column / (Columns - 1);
            var underside = Vector2.Transform(outline.Min + new Vector2(along, 0), pose);
            // One column without laid road leaves out the whole shadow in this draw.
            if (terrainGenerator.HeightAt(underside.X) is not { } ground)
                return;

            // Fades towards both ends and with height: a column 0.45 from an end and 1.25 above
            // the road gets 0.5 * 0.5 = 0.25.
            var strength = Maths.InverseLerp(0, SoftEndLength, MathF.Min(along, outline.Width - along))
                * Maths.InverseLerp(GoneAtHeight, 0, underside.Y - ground);
            SetColumn(column, new Vector2(underside.X, ground), strength);
        }

        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        painter.DrawMesh(mesh, material);
    }

    private void SetColumn(int column, Vector2 ground, float strength)
    {
        for (var row = 0; row < Rows.Length; row++)
        {
            vertices[column * Rows.Length + row] = ground - new Vector2(0, Rows[row].Depth);
            colors[column * Rows.Length + row] = Color.White.WithAlpha(Darkness * strength * Rows[row].Share);
        }
    }
}
