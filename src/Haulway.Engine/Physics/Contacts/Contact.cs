using System.Numerics;

namespace Haulway.Engine.Physics;

/// <summary>Two solid colliders touching, as one of them sees it.</summary>
/// <param name="Collider">The listener's own collider.</param>
/// <param name="Other">The collider it touches.</param>
/// <param name="Point">Where, in the world.</param>
/// <param name="Normal">From the other collider towards the listener's.</param>
/// <param name="RelativeVelocity">Of the other body, before the step took the speed out of the impact.</param>
/// <param name="SlipSpeed">How fast the two surfaces slide over each other: 0 for a wheel that rolls.</param>
public readonly record struct Contact(
    Collider Collider, Collider Other, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity, float SlipSpeed)
{
    internal Contact FromOtherSide() => new(Other, Collider, Point, -Normal, -RelativeVelocity, SlipSpeed);
}
