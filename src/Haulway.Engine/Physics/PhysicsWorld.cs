using System.Numerics;

namespace Haulway.Engine.Physics;

/// <summary>The physics of the running scene: its settings, its step and the questions that can be put to it.</summary>
/// <remarks>Queries take a <see cref="Layers.Mask"/>, and pass over triggers unless asked.</remarks>
public static class PhysicsWorld
{
    public const float Gravity = 9.81f;

    /// <summary>The more there are, the less a joint gives when a light body holds a heavy one.</summary>
    public static int VelocityIterations
    {
        get => Simulation.Current.VelocityIterations;
        set => Simulation.Current.VelocityIterations = value;
    }

    /// <summary>The real time that the library itself has taken of all steps, for measuring what the game adds to it.</summary>
    public static TimeSpan TotalLibraryTime => Simulation.Current.TotalLibraryTime;

    /// <summary>Colliders on these two layers neither collide nor trigger each other. Set it before they exist.</summary>
    public static void KeepLayersApart(string layerA, string layerB) => Simulation.Current.LayerTable.KeepApart(layerA, layerB);

    /// <summary>The mask of the layers whose colliders collide with those on a layer.</summary>
    public static int LayersMeeting(string layer) => Simulation.Current.LayerTable.MaskMeeting(layer);

    /// <summary>Finds the first surface along a ray, leaving out a collider that it starts inside. Allocates nothing.</summary>
    public static bool Raycast(
        Vector2 origin, Vector2 direction, float distance, int layerMask, out CastHit hit, bool withTriggers = false) =>
        Simulation.Current.Queries.Raycast(origin, Travel(direction, distance), new(layerMask, withTriggers), out hit);

    /// <summary>Finds what a moving circle meets first; what it starts on is hit at distance 0. Allocates nothing.</summary>
    public static bool CircleCast(
        Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, out CastHit hit,
        bool withTriggers = false) =>
        Simulation.Current.Queries.CircleCast(origin, radius, Travel(direction, distance), new(layerMask, withTriggers), out hit);

    /// <summary>Finds the surface nearest to the centre of a circle, among those it touches. Allocates nothing.</summary>
    public static bool OverlapCircle(Vector2 center, float radius, int layerMask, out CastHit hit, bool withTriggers = false) =>
        CircleCast(center, radius, Vector2.Zero, 0, layerMask, out hit, withTriggers);

    /// <summary>Replaces the contents of a list with the colliders that touch a box, and counts them.</summary>
    public static int OverlapBox(
        Vector2 center, Vector2 size, float degrees, int layerMask, List<Collider> results, bool withTriggers = false) =>
        Simulation.Current.Queries.OverlapBox(center, size, degrees, new(layerMask, withTriggers), results);

    internal static void Step(float seconds) => Simulation.Current.Step(seconds);

    private static Vector2 Travel(Vector2 direction, float distance) =>
        direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction) * distance;
}
