using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>A liquid, as its level in the tank.</summary>
public sealed class LoadedLiquidCargo : LoadedCargo
{
    [Saved] public float height;

    public LoadedLiquidCargo()
    {
    }

    public LoadedLiquidCargo(int id, TankEquipment body) : base(id, body) => height = body.liquidCargo.currentHeight;

    public override bool CanHold(CargoData kind) => kind is LiquidCargoData;
}
