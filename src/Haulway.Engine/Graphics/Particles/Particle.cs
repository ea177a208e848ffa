/*
 * Carries a particle between physics steps; Size and Rotation keep their birth values, and drawing
 * works out growth and spin from Age.
 */
using System.Numerics;

namespace Haulway.Engine.Graphics;

/// <summary>One particle, in world space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 PreviousPosition;
    public Vector2 Velocity;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Age;
    public float Lifetime;
}
