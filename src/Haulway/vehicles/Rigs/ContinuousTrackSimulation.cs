using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Draws a track's belt round its wheels, and turns those at its ends in step with the one that drives it.</summary>
public sealed class ContinuousTrackSimulation : Component
{
    private float drivingWheelRadius;
    private float[] gearRatios = [];

    /// <summary>A loop in world space, with a material of its own.</summary>
    public required LineRenderer lineRenderer { get; init; }

    /// <summary>Anticlockwise round the belt.</summary>
    public required TrackPoint[] trackPoints { get; init; }

    public required Rigidbody drivingWheel { get; init; }

    public required Rigidbody[] imitatedDrivingWheels { get; init; }

    /// <summary>The wheels that the belt runs round. An imitated wheel that is not among them stands still.</summary>
    public required AttachmentPoint[] attachmentPoints { get; init; }

    /// <summary>Lays the belt round the wheels as they are drawn now.</summary>
    public void LayBelt()
    {
        Span<Vector2> points = stackalloc Vector2[trackPoints.Length];
        for (var i = 0; i < trackPoints.Length; i++)
        {
            var (target, offset) = trackPoints[i];
            points[i] = target.DrawnPosition + Maths.Rotate(offset, target.Parent!.DrawnRotation);
        }

        lineRenderer.SetPoints(points);
    }

    protected override void OnCreate()
    {
        drivingWheelRadius = drivingWheel.WheelRadius();
        gearRatios = Array.ConvertAll(imitatedDrivingWheels, GearRatioOf);
    }

    protected override void OnPhysicsStep()
    {
        for (var i = 0; i < imitatedDrivingWheels.Length; i++)
            imitatedDrivingWheels[i].AngularVelocity = drivingWheel.AngularVelocity * gearRatios[i];
    }

    protected override void OnLateFrame()
    {
        LayBelt();

        var material = lineRenderer.Material!;
        var travel = float.DegreesToRadians(drivingWheel.AngularVelocity) * drivingWheelRadius * Time.Delta;
        material.TextureOffset = new Vector2(Maths.Repeat(material.TextureOffset.X - travel * material.TextureScale.X, 1), 0);
    }

    private float GearRatioOf(Rigidbody wheel) => attachmentPoints
        .Where(point => point.transform == wheel.Transform)
        .Select(point => drivingWheelRadius / (wheel.WheelRadius() + point.radiusOffset))
        .FirstOrDefault();

    /// <param name="radiusOffset">How far outside the wheel's collider the belt runs.</param>
    public readonly record struct AttachmentPoint(Transform transform, float radiusOffset = 0);

    /// <summary>A point of the belt that follows a wheel's hub, without turning with the wheel.</summary>
    public readonly record struct TrackPoint(Transform target, Vector2 offset);
}
