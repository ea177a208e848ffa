using System.Numerics;
using Haulway.Engine.Content;

namespace Haulway.Vehicles;

/// <summary>A wheel sprung straight from the chassis.</summary>
public sealed record AxleDefinition
{
    /// <summary>The hub, with the rig standing empty.</summary>
    public required Vector2 center { get; init; }

    public required SpringDefinition spring { get; init; }

    /// <summary>Replaces the rig's wheel art on this axle.</summary>
    public ContentPath? art { get; init; }
}
