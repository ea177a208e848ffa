namespace Haulway.Vehicles;

/// <summary>A differential between two of a transmission's wheels.</summary>
public sealed record DifferentialData
{
    public required int wheelIndexA { get; init; }

    public required int wheelIndexB { get; init; }

    public bool alwaysLocked { get; init; }

    /// <summary>Locks by itself while a wheel spins.</summary>
    public bool autoLocking { get; init; }

    /// <summary>The speed share, 1 to 2, at which it locks by itself.</summary>
    public float slipRatio { get; init; } = 1;
}
