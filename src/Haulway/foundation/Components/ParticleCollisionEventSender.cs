using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Foundation;

/// <summary>Turns the hits of its object's particles into an event.</summary>
public sealed class ParticleCollisionEventSender : Component, IParticleHitListener
{
    /// <summary>With the object that was hit, and where the first particle struck it.</summary>
    public event Action<SceneObject, Vector2>? ParticleCollision;

    void IParticleHitListener.OnParticleHit(SceneObject other, Vector2 point) => ParticleCollision?.Invoke(other, point);
}
