using System.Numerics;

namespace Haulway.Vehicles;

/// <summary>A trailer's <c>rig.yaml</c>: a semi-trailer has a kingpin, any other a drawbar.</summary>
public sealed record TrailerRigDefinition : RigDefinition
{
    /// <summary>Brake torque of one wheel.</summary>
    public required float brakeForce { get; init; }

    /// <summary>The point held on the pivot of the truck's coupling.</summary>
    public Vector2? kingpin { get; init; }

    public DrawbarDefinition? drawbar { get; init; }
}
