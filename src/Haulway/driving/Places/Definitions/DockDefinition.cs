using System.Numerics;
using Haulway.Engine;

namespace Haulway.Driving;

/// <summary>A belt between a shed and the tail of the rig.</summary>
internal sealed record DockDefinition : PlaceDefinition
{
    public required PictureDefinition loadingShed { get; init; }

    public required PictureDefinition unloadingShed { get; init; }

    /// <summary>Solid down to the ground, so that no piece can get under it.</summary>
    public required Rect belt { get; init; }

    /// <summary>The spot on the belt, inside the shed, where stacks appear.</summary>
    public required Vector2 spawnPoint { get; init; }

    /// <summary>A piece in here halts the loading belt.</summary>
    public required Rect haltZone { get; init; }

    /// <summary>A piece in here has been delivered.</summary>
    public required Rect deliveryZone { get; init; }
}
