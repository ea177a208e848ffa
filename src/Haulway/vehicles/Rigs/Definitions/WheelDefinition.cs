using Haulway.Engine.Content;

namespace Haulway.Vehicles;

/// <summary>A wheel.</summary>
public sealed record WheelDefinition
{
    /// <summary>Drawn around the origin with a radius of <see cref="RigArt.WheelRadius"/>, and scaled to fit.</summary>
    public required ContentPath art { get; init; }

    /// <summary>From the hub to the ground, so a track's belt is part of it.</summary>
    public required float radius { get; init; }

    public required float mass { get; init; }
}
