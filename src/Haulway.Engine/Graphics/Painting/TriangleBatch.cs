using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>Gathers triangles for one draw in buffers that are used again and again.</summary>
internal sealed class TriangleBatch
{
    // Skia takes whole arrays only, so there is a set for each power of two and the spare triangles are left empty.
    private readonly List<Buffers> bySize = [new(1)];
    private int size;
    private int count;

    public bool IsEmpty => count == 0;

    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public void AddTriangle(in Vertex a, in Vertex b, in Vertex c)
    {
        if (count == bySize[size].Positions.Length)
            Grow();
        Add(a);
        Add(b);
        Add(c);
    }

    /// <summary>Hands over what was gathered and starts afresh.</summary>
    public SKVertices Take()
    {
        var buffers = bySize[size];
        buffers.Positions.AsSpan(count).Fill(buffers.Positions[0]);
        (size, count) = (0, 0);
        return SKVertices.CreateCopy(SKVertexMode.Triangles, buffers.Positions, buffers.Uvs, buffers.Colors);
    }

    private void Add(in Vertex vertex)
    {
        var buffers = bySize[size];
        buffers.Positions[count] = vertex.Position.ToSkia();
        buffers.Uvs[count] = vertex.Uv.ToSkia();
        buffers.Colors[count++] = vertex.Color.ToSkia();
    }

    private void Grow()
    {
        var full = bySize[size++];
        if (size == bySize.Count)
            bySize.Add(new Buffers(1 << size));
        full.Positions.CopyTo(bySize[size].Positions, 0);
        full.Uvs.CopyTo(bySize[size].Uvs, 0);
        full.Colors.CopyTo(bySize[size].Colors, 0);
    }

    private sealed class Buffers(int triangles)
    {
        public SKPoint[] Positions { get; } = new SKPoint[3 * triangles];

        public SKPoint[] Uvs { get; } = new SKPoint[3 * triangles];

        public SKColor[] Colors { get; } = new SKColor[3 * triangles];
    }
}
