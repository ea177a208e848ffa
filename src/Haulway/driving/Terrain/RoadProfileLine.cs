/*
 * Draws the road's profile as a line in two colours that meet at a round marker. SetProfile must
 * come first with at least one point; it smooths and thins the points once. Each draw then scales
 * them into the given rectangle, with height 0 at its middle, and finds the segment under markerX.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>The minimap's line: lit as far as the marker that rides on it, and quiet beyond.</summary>
public sealed class RoadProfileLine : Graphic
{
    private const float LineWidth = 3;
    private const float MarkerRadius = 6;
    private const int SmoothedPerDrawn = 3;

    private Vector2[] profile = [];
    private Vector2[] placed = [];

    /// <summary>From 0 to <see cref="TerrainMinimap.Width"/>.</summary>
    public float markerX { get; set; }

    public void SetProfile(Vector2[] points)
    {
        // The points are whole numbers, which would show as stairs. Smoothed, they lie closer than a line needs.
        var smoothed = CutCorners(CutCorners(points));
        // Each pass of CutCorners doubles the count, so 10 points become 40. One in three of the
        // first 39 gives 13, and the true last point makes 14.
        profile = [.. smoothed.SkipLast(1).Chunk(SmoothedPerDrawn).Select(chunk => chunk[0]), points[^1]];
        placed = new Vector2[profile.Length];
    }

    protected override void Draw(Painter painter, Rect rect)
    {
        if (profile.Length < 2)
            return;

        var origin = new Vector2(rect.XMin, rect.Center.Y);
        var scale = rect.Size / new Vector2(TerrainMinimap.Width, 2 * TerrainMinimap.MaxHeight);
        var next = 1;
        for (var i = 0; i < profile.Length; i++)
        {
            placed[i] = origin + profile[i] * scale;
            // Relies on x rising along the profile. The limit keeps next - 1 and next a valid
            // segment when the marker is past the end.
            if (profile[i].X < markerX)
                next = Math.Min(i + 1, profile.Length - 1);
        }

        var share = Maths.InverseLerp(profile[next - 1].X, profile[next].X, markerX);
        var marker = Vector2.Lerp(placed[next - 1], placed[next], share);
        // The quiet part is drawn before the marker overwrites point next, which would bend it.
        // The next draw refills placed.
        painter.DrawPolyline(placed.AsSpan(next - 1), Theme.QuietText, LineWidth);
        placed[next] = marker;
        painter.DrawPolyline(placed.AsSpan(0, next + 1), Theme.Accent, LineWidth);
        painter.FillCircle(marker, MarkerRadius, Theme.Text);
    }

    private static Vector2[] CutCorners(Vector2[] points) =>
    [
        points[0],
        .. points.Zip(points.Skip(1)).SelectMany(side =>
            new[] { Vector2.Lerp(side.First, side.Second, 0.25f), Vector2.Lerp(side.First, side.Second, 0.75f) }),
        points[^1],
    ];
}
