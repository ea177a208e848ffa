namespace Haulway.Driving;

/// <summary>The place where loose cargo is loaded. It shows one of its two outlets, by the cargo.</summary>
internal sealed record ChuteDefinition : StationDefinition
{
    public required OutletDefinition loose { get; init; }

    public required OutletDefinition dusty { get; init; }
}
