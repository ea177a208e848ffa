namespace Haulway.Vehicles;

/// <summary>What a truck draws its energy from.</summary>
public abstract class SupplySystemSourceData : VehiclePartData
{
    /// <summary>Litres or kWh.</summary>
    public required float capacity { get; init; }
}
