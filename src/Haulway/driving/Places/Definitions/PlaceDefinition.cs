using System.Numerics;
using Haulway.Engine;

namespace Haulway.Driving;

/// <summary>What every file of <c>content/places</c> has. Lengths are metres from its origin on the road.</summary>
internal record PlaceDefinition
{
    /// <summary>The origin, counted from the yard's gate; for the dock, from the rig's tail.</summary>
    public float x { get; init; }

    /// <summary>The sorting order of the first picture among the scenery. Each next one is nearer.</summary>
    public required int order { get; init; }

    public PictureDefinition[] pictures { get; init; } = [];

    /// <summary>Stop trucks and cargo.</summary>
    public Rect[] walls { get; init; } = [];

    /// <summary>Stop pieces and streams of cargo, but no truck.</summary>
    public Rect[] cargoWalls { get; init; } = [];

    public Vector2 Origin(float from = 0) => new(from + x, 0);
}
