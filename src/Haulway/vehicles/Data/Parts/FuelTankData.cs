using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>A tank, in litres.</summary>
public sealed class FuelTankData : SupplySystemSourceData
{
    public override string GetDisplayedDataString() => $"{capacity}{Localization.GetString("L")}";
}
