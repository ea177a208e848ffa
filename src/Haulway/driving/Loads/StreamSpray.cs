using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>
/// Fills out a stream of cargo. The particles that carry the load are few, since their number sets the pace of loading; these
/// fall with them and are only for show.
/// </summary>
public sealed class StreamSpray : Component, IParticleHitListener
{
    private const float SecondsBetweenPuffs = 0.13f;

    private double nextPuffTime;

    public required ParticleSystem stream { get; init; }

    public required ParticleSystem spray { get; init; }

    /// <summary>Rises where the spray lands.</summary>
    public ParticleSystem? dust { get; init; }

    public void OnParticleHit(SceneObject other, Vector2 point)
    {
        if (Time.Physics < nextPuffTime)
            return;

        nextPuffTime = Time.Physics + SecondsBetweenPuffs;
        dust?.Emit(point);
    }

    protected override void OnPhysicsStep()
    {
        spray.IsPlaying = stream.IsPlaying;
        spray.Material = stream.Material;
        spray.Size = stream.Size;
        spray.ShapeSize = stream.ShapeSize;
        spray.ShapeRadius = stream.ShapeRadius;
    }
}
