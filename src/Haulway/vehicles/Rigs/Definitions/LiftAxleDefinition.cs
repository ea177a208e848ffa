namespace Haulway.Vehicles;

/// <summary>An axle that the driver can raise off the road.</summary>
public sealed record LiftAxleDefinition
{
    /// <summary>The axle, lowered.</summary>
    public required AxleDefinition axle { get; init; }

    /// <summary>How far it rises.</summary>
    public required float lift { get; init; }
}
