using Haulway.Engine.Content;

namespace Haulway.Vehicles;

/// <summary>A belt over the road wheels, up round a sprocket at the front and an idler at the rear.</summary>
public sealed record TrackDefinition
{
    /// <summary>One stretch of belt, repeated along x, with the side that meets the ground at the bottom.</summary>
    public required ContentPath art { get; init; }

    /// <summary>The length of that stretch.</summary>
    public required float artLength { get; init; }

    /// <summary>The belt lies within each wheel's radius, so the wheel art is drawn this much smaller.</summary>
    public required float thickness { get; init; }

    public required TrackWheelDefinition sprocket { get; init; }

    public required TrackWheelDefinition idler { get; init; }
}
