namespace Haulway.Driving;

/// <summary>The place where a liquid is loaded.</summary>
internal sealed record FillerDefinition : StationDefinition
{
    /// <summary>Above the tallest tank, and hidden inside the drawing of the nozzle.</summary>
    public required float height { get; init; }

    /// <summary>Each drop is ten kilograms, and no more than one counts in a physics step.</summary>
    public required float dropsPerSecond { get; init; }
}
