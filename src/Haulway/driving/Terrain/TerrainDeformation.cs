using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>Lets soft ground give way under a slipping wheel. Only the surface that wheels meet sinks, not its picture.</summary>
public sealed class TerrainDeformation : Component, IContactListener
{
    public const float MaxSinking = 0.15f;

    // Units sunk in a physics step for each unit a second of slip.
    private const float SinkingPerSlip = 0.005f;

    private EdgeCollider edgeCollider = null!;
    private Vector2[] untouched = [];

    public void OnContactStay(in Contact contact)
    {
        var slip = MathF.Abs(contact.SlipSpeed);
        if (slip is not > 0)
            return;

        // The ends are shared with the neighbouring pieces, and sinking one would leave a step in the road.
        var nearest = NearestPoint(Transform.ToLocal(contact.Point));
        if (nearest == 0 || nearest == untouched.Length - 1)
            return;

        var point = edgeCollider.Points[nearest];
        var height = MathF.Max(point.Y - SinkingPerSlip * slip, untouched[nearest].Y - MaxSinking);
        if (height < point.Y)
            edgeCollider.SetPoint(nearest, point with { Y = height });
    }

    protected override void OnCreate()
    {
        edgeCollider = Object.Require<EdgeCollider>();
        untouched = edgeCollider.Points.ToArray();
    }

    private int NearestPoint(Vector2 to)
    {
        var points = edgeCollider.Points;
        var nearest = 0;
        for (var i = 1; i < points.Length; i++)
        {
            if (Vector2.DistanceSquared(points[i], to) < Vector2.DistanceSquared(points[nearest], to))
                nearest = i;
        }

        return nearest;
    }
}
