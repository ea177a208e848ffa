using System.Numerics;

namespace Haulway.Foundation;

/// <summary>A polyline sampled from cubic Bézier segments.</summary>
public sealed class BezierCurve
{
    private const int PointsPerSegment = 4;

    private readonly int resolution;

    /// <summary>One segment with all its points at the origin, not yet sampled.</summary>
    public BezierCurve(int resolution) => (points, this.resolution) = (new Vector2[PointsPerSegment], resolution);

    public BezierCurve(Vector2[] points, int resolution)
    {
        (this.points, this.resolution) = (points, resolution);
        RecalculateCurvePoints();
    }

    /// <summary>Start, two control points and end of each segment in turn.</summary>
    public Vector2[] points { get; set; }

    /// <summary>The samples. Both ends of every segment are among them, so a joint appears twice.</summary>
    public Vector2[] curvePoints { get; private set; } = [];

    public static Vector2 CalculateCurvePoint(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    public void RecalculateCurvePoints()
    {
        curvePoints = new Vector2[resolution * (points.Length / PointsPerSegment)];
        for (var i = 0; i < curvePoints.Length; i++)
        {
            var (segment, sample) = Math.DivRem(i, resolution);
            var p = points.AsSpan(segment * PointsPerSegment);
            curvePoints[i] = CalculateCurvePoint(sample / (float)(resolution - 1), p[0], p[1], p[2], p[3]);
        }
    }
}
