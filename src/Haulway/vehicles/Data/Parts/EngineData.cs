using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>The figures that every kind of engine has.</summary>
public abstract class EngineData : VehiclePartData
{
    /// <summary>N·m.</summary>
    public required float maxTorque { get; init; }

    /// <summary>Metric horsepower.</summary>
    public required float maxPower { get; init; }

    public required float maxRpm { get; init; }

    public override string GetDisplayedDataString() =>
        $"{Numbers.Write(maxPower)}{Localization.GetString("HP")}\n{Numbers.Write(maxTorque)}{Localization.GetString("NM")}";
}
