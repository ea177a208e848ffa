using System.Numerics;

namespace Haulway.Vehicles;

/// <summary>The bar by which a trailer hangs on the truck's hitch.</summary>
public sealed record DrawbarDefinition
{
    /// <summary>The point held on the hitch.</summary>
    public required Vector2 eye { get; init; }

    /// <summary>Where the bar swings on the chassis. Without one it is rigid, as a one-axle trailer needs.</summary>
    public Vector2? hinge { get; init; }

    /// <summary>The mass of a hinged bar.</summary>
    public float mass { get; init; } = 3;
}
