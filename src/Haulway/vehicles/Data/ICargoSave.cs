using Haulway.Driving;

namespace Haulway.Vehicles;

/// <summary>
/// A saved record with room for one body's cargo. The file has a key for each kind of record, and at most one is filled.
/// </summary>
public interface ICargoSave
{
    LoadedCargo? loadedCargo { get; set; }

    /// <summary>The first record that holds cargo: the file stands for "none" with a record of id 0.</summary>
    protected static LoadedCargo? FirstFilled(params ReadOnlySpan<LoadedCargo?> records)
    {
        foreach (var record in records)
        {
            if (record is { id: > 0 })
                return record;
        }
        return null;
    }

    protected static (LoadedLooseCargo?, LoadedSolidCargo?, LoadedLiquidCargo?) ByKind(LoadedCargo? cargo) =>
        (cargo as LoadedLooseCargo, cargo as LoadedSolidCargo, cargo as LoadedLiquidCargo);
}
