/*
 * Lays a continuous belt round an idler, the road wheels and a sprocket. Add hinges the two end
 * wheels to the root, puts all the wheels in the order in which the belt meets them, and hands the
 * simulation the points that WrapBelt computes in each wheel's own space. WrapBelt in turn asks
 * OutwardDegrees where the straight runs touch the wheels. The road wheels must already be in the
 * builder, and at least one is needed, as the first of them drives the belt.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using static Haulway.Vehicles.ContinuousTrackSimulation;

namespace Haulway.Vehicles;

/// <summary>Adds a sprocket, an idler and the belt that runs round them and under the road wheels.</summary>
internal static class TrackLayout
{
    private const float DegreesPerSegment = 15;

    public static void Add(RigBuilder builder, TrackDefinition track)
    {
        var (sprocket, idler) = (AddEndWheel(builder, track.sprocket), AddEndWheel(builder, track.idler));
        var roadWheels = builder.Wheels.OrderBy(wheel => wheel.Transform.LocalPosition.X).ToList();
        // WrapBelt goes round this list as a ring, so the order must be anticlockwise: along the
        // bottom by rising x, then back over the top from sprocket to idler. Another order would
        // cross the belt.
        List<Rigidbody> wheels = [idler, .. roadWheels, sprocket];
        var material = new Material { Texture = Sprite.Load(track.art), TextureScale = new Vector2(1 / track.artLength, 1) };

        var belt = builder.Root.AddChild("Track");
        belt.Add(new ContinuousTrackSimulation
        {
            lineRenderer = belt.Add(new LineRenderer
            {
                Material = material,
                Width = track.thickness,
                IsLoop = true,
                IsInWorldSpace = true,
                SortingOrder = RigOrder.Track,
            }),
            attachmentPoints = [.. wheels.Select(wheel => new AttachmentPoint(wheel.Transform))],
            trackPoints = [.. WrapBelt(wheels, track.thickness)],
            drivingWheel = roadWheels[0],
            imitatedDrivingWheels = [sprocket, idler],
        }).LayBelt();
    }

    private static Rigidbody AddEndWheel(RigBuilder builder, TrackWheelDefinition end)
    {
        var wheel = builder.AddWheel(builder.Root, end.center, end.wheel);
        builder.Root.Add(new HingeJoint { ConnectedBody = wheel, Anchor = end.center });
        return wheel;
    }

    /// <summary>The belt's middle line, anticlockwise: round each wheel from where it arrives to where it leaves.</summary>
    private static IEnumerable<TrackPoint> WrapBelt(List<Rigidbody> wheels, float thickness)
    {
        for (var i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            var arrives = OutwardDegrees(wheels[(i + wheels.Count - 1) % wheels.Count], wheel);
            // Keeps the turn between -90 and 270 degrees. Arriving at -90 and leaving at 90 gives
            // 180, while a slight bend the other way stays at, say, -5 and does not become a lap
            // of 355.
            var wrap = Maths.Repeat(OutwardDegrees(wheel, wheels[(i + 1) % wheels.Count]) - arrives + 90, 360) - 90;
            var segments = Math.Max(Maths.RoundToInt(wrap / DegreesPerSegment), 0);
            for (var k = 0; k <= segments; k++)
            {
                // A wrap of 180 makes 12 segments and 13 points. With no segments there is one
                // point, at the arrival angle, and the divisor of 1 avoids 0 / 0.
                var degrees = arrives + wrap * k / Math.Max(segments, 1);
                var spoke = new Vector2(wheel.WheelRadius() - thickness / 2, 0);
                yield return new TrackPoint(wheel.Transform, Maths.Rotate(spoke, degrees));
            }
        }
    }

    /// <summary>Which way the straight run between two wheels faces.</summary>
    private static float OutwardDegrees(Rigidbody from, Rigidbody to)
    {
        var run = to.Transform.LocalPosition - from.Transform.LocalPosition;
        // Equal radii give 0 and an angle of 90 degrees off the run, so a run towards positive x
        // faces down, at -90. The centres must lie further apart than the radii differ, or Acos
        // yields NaN.
        var taper = (from.WheelRadius() - to.WheelRadius()) / run.Length();
        return float.RadiansToDegrees(MathF.Atan2(run.Y, run.X) - MathF.Acos(taper));
    }
}
