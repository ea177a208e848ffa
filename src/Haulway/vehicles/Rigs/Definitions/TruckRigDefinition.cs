using System.Numerics;

namespace Haulway.Vehicles;

/// <summary>A truck's <c>rig.yaml</c>.</summary>
public sealed record TruckRigDefinition : RigDefinition
{
    /// <summary>Where a drawbar's eye is held.</summary>
    public required Vector2 hitch { get; init; }

    /// <summary>A belt around the wheels of all <see cref="RigDefinition.axles"/>.</summary>
    public TrackDefinition? track { get; init; }

    public CouplingDefinition? coupling { get; init; }
}
