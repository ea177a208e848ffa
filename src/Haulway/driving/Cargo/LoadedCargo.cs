using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>A saved snapshot of the cargo in one body.</summary>
public abstract class LoadedCargo
{
    /// <summary>The cargo kind; 0 marks an empty record.</summary>
    [Saved] public int id;

    /// <summary>Tonnes, or pieces of solid cargo.</summary>
    [Saved] public float amount;

    /// <summary>Tonnes.</summary>
    [Saved] public float mass;

    protected LoadedCargo()
    {
    }

    protected LoadedCargo(int id, Equipment body) => (this.id, amount, mass) = (id, body.cargoAmount, body.loadMass);

    /// <summary>
    /// The snapshot of what a body holds; null for a coupling, for a tank that was never given a kind of cargo, or where there
    /// is no body.
    /// </summary>
    public static LoadedCargo? Create(int id, Equipment? body) => body switch
    {
        TankEquipment { hasCargoKind: false } => null,
        TankEquipment { currentCargo: LiquidCargoBehaviour } tank => new LoadedLiquidCargo(id, tank),
        FlatbedEquipment flatbed => new LoadedSolidCargo(id, flatbed),
        ILooseCargoCapable => new LoadedLooseCargo(id, body),
        _ => null,
    };

    /// <summary>Whether this is the class of snapshot that the kind is saved in.</summary>
    public abstract bool CanHold(CargoData kind);
}
