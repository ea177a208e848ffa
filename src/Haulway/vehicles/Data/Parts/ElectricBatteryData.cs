/*
 * Displays a battery's capacity as the written number followed directly by the localized kWh unit.
 */
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>A battery, in kWh.</summary>
public sealed class ElectricBatteryData : SupplySystemSourceData
{
    public override string GetDisplayedDataString() => $"{Numbers.Write(capacity)}{Localization.GetString("kWh")}";
}
