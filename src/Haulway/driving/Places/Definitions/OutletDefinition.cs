namespace Haulway.Driving;

/// <summary>A hopper or a silo, with the opening that it pours from.</summary>
internal sealed record OutletDefinition : PlaceDefinition
{
    /// <summary>Above the tallest heap, and hidden inside the drawing of the spout.</summary>
    public required float height { get; init; }

    public required float width { get; init; }
}
