using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>A liquid, as its level in the tank.</summary>
public sealed class LoadedLiquidCargo : LoadedCargo
{
    [Saved] public float height;

    public override bool CanHold(CargoData kind) => kind is LiquidCargoData;
}
