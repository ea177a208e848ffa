/*
 * Builds the tank's shop text from the inherited capacity and the localized unit.
 */
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>A tank, in litres.</summary>
public sealed class FuelTankData : SupplySystemSourceData
{
    public override string GetDisplayedDataString() => $"{Numbers.Write(capacity)}{Localization.GetString("L")}";
}
