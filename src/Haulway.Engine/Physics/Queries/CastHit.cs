using System.Numerics;

namespace Haulway.Engine.Physics;

/// <summary>What a cast met.</summary>
/// <param name="Collider">The collider.</param>
/// <param name="Point">On its surface, in the world.</param>
/// <param name="Normal">Out of that surface.</param>
/// <param name="Distance">How far the cast had travelled.</param>
public readonly record struct CastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
