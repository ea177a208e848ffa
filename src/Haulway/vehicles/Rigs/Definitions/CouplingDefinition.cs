using System.Numerics;
using Haulway.Engine.Content;

namespace Haulway.Vehicles;

/// <summary>A fifth wheel: a base on the chassis and a plate that rocks on it.</summary>
public sealed record CouplingDefinition
{
    /// <summary>Drawn around the pivot.</summary>
    public required ContentPath art { get; init; }

    /// <summary>The plate's pivot, in the rig's space.</summary>
    public required Vector2 mount { get; init; }
}
