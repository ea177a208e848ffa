/*
 * Collects vertices in three parallel lists, where one index is one vertex and three in a row make
 * a triangle, until MoveInto copies them into a Triangles and empties the lists.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>Gathers triangles for one draw in buffers that are used again and again.</summary>
internal sealed class TriangleBatch
{
    private readonly List<SKPoint> positions = [];
    private readonly List<SKPoint> uvs = [];
    private readonly List<SKColor> colors = [];
    private bool isColored;

    public bool IsEmpty => positions.Count == 0;

    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        // The quad is split along a to c, so its corners must come in order around it.
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public void AddTriangle(in Vertex a, in Vertex b, in Vertex c)
    {
        Add(a);
        Add(b);
        Add(c);
    }

    /// <summary>Hands over what was gathered and starts afresh.</summary>
    public void MoveInto(Triangles triangles)
    {
        // The spans look into the lists' own memory, so Set must have copied them before the lists
        // are cleared.
        var vertexColors = isColored ? CollectionsMarshal.AsSpan(colors) : default;
        triangles.Set(CollectionsMarshal.AsSpan(positions), CollectionsMarshal.AsSpan(uvs), vertexColors);
        positions.Clear();
        uvs.Clear();
        colors.Clear();
        isColored = false;
    }

    private void Add(in Vertex vertex)
    {
        positions.Add(vertex.Position.ToSkia());
        uvs.Add(vertex.Uv.ToSkia());
        colors.Add(vertex.Color.ToSkia());
        // White is stored too, since a later coloured vertex needs the lists to stay in step.
        isColored |= colors[^1] != SKColors.White;
    }
}
