using System.Numerics;
using Haulway.Driving;
using Haulway.Engine.Content;

namespace Haulway.WorldMap;

/// <summary>An entry of content/map/roads.yaml.</summary>
public sealed class RoadDefinition
{
    public required int id { get; init; }

    /// <summary>The companies at its two ends.</summary>
    public required ContentName[] between { get; init; }

    /// <summary>The points it passes through on the way from the first to the second.</summary>
    public Vector2[] via { get; init; } = [];

    public required Road.Type type { get; init; }

    public required Game.Background background { get; init; }

    public required float difficulty { get; init; }

    public bool isDestructible { get; init; }
}
