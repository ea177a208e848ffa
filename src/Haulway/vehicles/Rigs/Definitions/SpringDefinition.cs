namespace Haulway.Vehicles;

/// <summary>A wheel's spring. Its stiffness follows the wheel's mass, not the load, so frequencies run high.</summary>
public sealed record SpringDefinition
{
    /// <summary>In hertz.</summary>
    public required float frequency { get; init; }

    /// <summary>1 is critical damping.</summary>
    public required float damping { get; init; }
}
