namespace Haulway.Driving;

/// <summary>The place where asphalt is unloaded.</summary>
internal sealed record RoadworksDefinition : StationDefinition
{
    /// <summary>What is gone once the road is mended.</summary>
    public required PlaceDefinition paver { get; init; }
}
