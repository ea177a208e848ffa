using System.Numerics;
using Haulway.Engine.Graphics;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>
/// The line a road takes over the map: a smooth curve from the edge of one company's yard to the edge of another's.
/// </summary>
public sealed class RoadCourse
{
    private const int SamplesPerCurve = 16;

    public RoadCourse(Vector2 start, Vector2[] via, Vector2 end)
    {
        Vector2[] knots = [EdgeOfYard(start, via.FirstOrDefault(end)), .. via, EdgeOfYard(end, via.LastOrDefault(start))];
        curves = [.. Enumerable.Range(0, knots.Length - 1).Select(index => CurveAfter(knots, index))];
        points = PointsOf(curves);
    }

    /// <summary>The oval on which every building is drawn, less a little so that it covers the ends of its roads.</summary>
    public static Vector2 YardRadii => new(5.5f, 3.1f);

    public BezierCurve[] curves { get; }

    public Vector2[] points { get; }

    public float length => points.Zip(points.Skip(1), Vector2.Distance).Sum();

    /// <summary>The curves as one line, without the points they share.</summary>
    public static Vector2[] PointsOf(BezierCurve[] curves) => [.. curves.SelectMany(curve => curve.curvePoints).Distinct()];

    /// <summary>The point so far along a line, or the origin if the line is shorter.</summary>
    public static Vector2 PointAlong(Vector2[] line, float distance)
    {
        foreach (var (from, to) in line.Zip(line.Skip(1)))
        {
            var step = Vector2.Distance(from, to);
            if (step >= distance)
                return Vector2.Lerp(from, to, distance / step);
            distance -= step;
        }
        return Vector2.Zero;
    }

    /// <summary>A ribbon along the course, on which a texture of that size repeats.</summary>
    public Mesh ToRibbon(Vector2 textureSize)
    {
        List<Vector2> vertices = [], uvs = [];
        List<int> triangles = [];
        var travelled = 0f;
        foreach (var (index, point) in points.Index())
        {
            var heading = HeadingAt(points, index);
            var toEdge = new Vector2(-heading.Y, heading.X) * textureSize.Y / 2;
            if (index > 0)
            {
                travelled += Vector2.Distance(points[index - 1], point);
                var next = vertices.Count;
                triangles.AddRange(next - 2, next - 1, next, next - 1, next + 1, next);
            }
            vertices.AddRange(point - toEdge, point + toEdge);
            uvs.AddRange(new Vector2(travelled / textureSize.X, 0), new Vector2(travelled / textureSize.X, 1));
        }

        var mesh = new Mesh();
        mesh.SetVertices([.. vertices]);
        mesh.SetUvs([.. uvs]);
        mesh.SetTriangles([.. triangles]);
        return mesh;
    }

    private static Vector2 EdgeOfYard(Vector2 center, Vector2 towards) =>
        center + (towards - center) / ((towards - center) / YardRadii).Length();

    private static BezierCurve CurveAfter(Vector2[] knots, int index)
    {
        var (from, to) = (knots[index], knots[index + 1]);
        var handle = Vector2.Distance(from, to) / 3;
        return new BezierCurve(
            [from, from + HeadingAt(knots, index) * handle, to - HeadingAt(knots, index + 1) * handle, to], SamplesPerCurve);
    }

    private static Vector2 HeadingAt(Vector2[] line, int index) =>
        Vector2.Normalize(line[Math.Min(index + 1, line.Length - 1)] - line[Math.Max(index - 1, 0)]);
}
