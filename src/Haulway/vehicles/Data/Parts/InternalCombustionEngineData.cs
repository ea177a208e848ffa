namespace Haulway.Vehicles;

/// <summary>A petrol or diesel engine.</summary>
public sealed class InternalCombustionEngineData : EngineData
{
    /// <summary>Idle.</summary>
    public required float minRpm { get; init; }

    public required float maxTorqueRpm { get; init; }

    public required float maxPowerRpm { get; init; }

    /// <summary>Litres.</summary>
    public required float displacement { get; init; }

    public required float consumptionFactor { get; init; }

    /// <summary>How the torque goes on past peak power: 1 keeps falling as before, 0 stays level.</summary>
    public required float overRpmTorqueFactor { get; init; }
}
