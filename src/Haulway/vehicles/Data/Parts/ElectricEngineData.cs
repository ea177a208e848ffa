namespace Haulway.Vehicles;

/// <summary>An electric motor.</summary>
public sealed class ElectricEngineData : EngineData
{
    /// <summary>kWh a second at full demand.</summary>
    public required float consumption { get; init; }

    /// <summary>How hard the motor brakes in gearbox mode DB.</summary>
    public required float dbBrakingFactor { get; init; }
}
