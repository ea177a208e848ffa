namespace Haulway.Engine.Graphics;

/// <summary>What the particles of a system strike, and what becomes of them then.</summary>
/// <param name="LayerMask">The layers whose solid colliders stop them.</param>
/// <param name="Bounce">The share of the speed into the surface that comes back out of it.</param>
/// <param name="Slide">The share of the speed along the surface that is kept.</param>
/// <param name="MinSpeed">A particle slower than this after a hit is removed; by default every one is.</param>
public sealed record ParticleCollision(int LayerMask, float Bounce = 0, float Slide = 0, float MinSpeed = float.PositiveInfinity);
