using System.Numerics;

namespace Haulway.Vehicles;

/// <summary>An unsprung wheel at one end of a track.</summary>
public sealed record TrackWheelDefinition
{
    public required Vector2 center { get; init; }

    public required WheelDefinition wheel { get; init; }
}
