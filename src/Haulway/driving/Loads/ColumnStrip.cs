using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>
/// Evenly spaced columns standing on y = 0 and centred on x = 0: the shape of a heap or a liquid. Column k has its foot at vertex
/// 2k and its top at vertex 2k + 1.
/// </summary>
internal sealed class ColumnStrip
{
    // Less light reaches the bottom of a load.
    private static readonly Color FootShade = new(0.74f, 0.74f, 0.78f);

    /// <param name="widthPerVertex">Half the distance wanted between two columns.</param>
    public ColumnStrip(float width, float widthPerVertex)
    {
        var vertexCount = (Maths.RoundToInt(width / widthPerVertex) + 3) / 4 * 4;
        vertices = new Vector2[vertexCount];
        for (var i = 0; i < vertexCount; i++)
            vertices[i].X = width / (count - 1) * (i / 2) - width / 2;
    }

    public Vector2[] vertices { get; }

    public int count => vertices.Length / 2;

    /// <summary>The height of a column.</summary>
    public ref float this[int column] => ref vertices[2 * column + 1].Y;

    public Vector2 Top(int column) => vertices[2 * column + 1];

    /// <summary>Of two that are equally near, the left one.</summary>
    public int NearestColumn(float x)
    {
        var nearest = 0;
        for (var column = 1; column < count; column++)
        {
            if (MathF.Abs(Top(column).X - x) < MathF.Abs(Top(nearest).X - x))
                nearest = column;
        }

        return nearest;
    }

    public float Area()
    {
        var area = 0f;
        for (var column = 1; column < count; column++)
            area += (Top(column).X - Top(column - 1).X) * (this[column] + this[column - 1]) / 2;
        return area;
    }

    /// <summary>Gives a mesh everything that stays the same while the columns rise and fall.</summary>
    public void Prepare(Mesh mesh)
    {
        mesh.SetVertices(vertices);
        mesh.SetColors([.. vertices.Select((_, i) => i % 2 == 0 ? FootShade : Color.White)]);
        mesh.JoinAsBand();
    }
}
