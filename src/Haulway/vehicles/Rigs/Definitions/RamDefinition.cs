using System.Numerics;
using Haulway.Engine.Content;

namespace Haulway.Vehicles;

/// <summary>The cylinder seen to push a tipper's bed up.</summary>
public sealed record RamDefinition
{
    /// <summary>
    /// Drawn from the origin along x, and stretched from foot to head. Stretched to many times its length, it gets jagged edges.
    /// </summary>
    public required ContentPath art { get; init; }

    /// <summary>On the chassis, in the rig's space.</summary>
    public required Vector2 foot { get; init; }

    /// <summary>On the bed, in the body's space.</summary>
    public required Vector2 head { get; init; }
}
