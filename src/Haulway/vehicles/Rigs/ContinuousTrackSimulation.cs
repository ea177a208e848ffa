using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Draws a track's belt round its wheels, and turns those at its ends in step with the one that drives it.</summary>
public sealed class ContinuousTrackSimulation : Component
{
    private float drivingWheelRadius;

    /// <summary>A loop in world space, with a material of its own.</summary>
    public required LineRenderer lineRenderer { get; init; }

    /// <summary>Anticlockwise round the belt.</summary>
    public required TrackPoint[] trackPoints { get; init; }

    public required Rigidbody drivingWheel { get; init; }

    public required Rigidbody[] imitatedDrivingWheels { get; init; }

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

    protected override void OnCreate() => drivingWheelRadius = RadiusOf(drivingWheel);

    protected override void OnPhysicsStep()
    {
        foreach (var wheel in imitatedDrivingWheels)
        {
            wheel.AngularVelocity = drivingWheel.AngularVelocity * drivingWheelRadius / RadiusOf(wheel);
        }
    }

    protected override void OnLateFrame()
    {
        LayBelt();

        var material = lineRenderer.Material!;
        var travel = float.DegreesToRadians(drivingWheel.AngularVelocity) * drivingWheelRadius * Time.Delta;
        material.TextureOffset = new Vector2(Maths.Repeat(material.TextureOffset.X - travel * material.TextureScale.X, 1), 0);
    }

    private static float RadiusOf(Rigidbody wheel) => wheel.Object.Require<CircleCollider>().Radius;

    /// <summary>A point of the belt that follows a wheel's hub, without turning with the wheel.</summary>
    public readonly record struct TrackPoint(Transform target, Vector2 offset);
}
