using System.Numerics;

namespace Haulway.Engine.Graphics;

/// <summary>Hears of particles striking a collider: once a physics step for each pair of objects, however many struck.</summary>
public interface IParticleHitListener
{
    /// <param name="other">On the collider's object, the particle system's; on the particle system's, the collider's.</param>
    /// <param name="point">Where the first of them struck, in the world.</param>
    void OnParticleHit(SceneObject other, Vector2 point);
}
