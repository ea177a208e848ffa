/*
 * Maps a kind of cargo to the prefabs of its yard and instantiates them in list order. Loading
 * goes by the class of the cargo data, unloading by the equipment that carries it, so a loose
 * cargo carried in a tank loads under LooseCargoLoading but drains at LiquidCargoUnloading. A kind
 * that matches no case creates nothing.
 */
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>Which objects stand in a yard, for each kind of cargo.</summary>
internal static class Places
{
    public static string PathOf(string name) => $"Prefabs/Objects/{name}";

    public static SceneObject Create(string name) => Resources.Instantiate(PathOf(name));

    public static void CreateForLoading(CargoData kind) => CreateAll(kind switch
    {
        LiquidCargoData => ["Fence", "Storehouse", "LiquidCargoLoading"],
        LooseCargoData => ["Fence", "Storehouse", "LooseCargoLoading"],
        SolidCargoData => ["Fence", "SolidCargoLoading", "Crane"],
        _ => [],
    });

    /// <summary>
    /// The asphalt case has to stand before the plain Tipper case, which would match asphalt too.
    /// </summary>
    public static void CreateForUnloading(CargoData kind) => CreateAll(kind.equipmentType switch
    {
        EquipmentType.Tank => ["Fence", "Storehouse", "LiquidCargoUnloading"],
        EquipmentType.Flatbed => ["Fence", "SolidCargoUnloading", "Crane"],
        EquipmentType.Tipper when kind == GameData.instance.asphaltCargoData => ["AsphaltLooseCargoUnloading"],
        EquipmentType.Tipper => ["Fence", "LooseCargoUnloading"],
        _ => [],
    });

    private static void CreateAll(string[] names)
    {
        foreach (var name in names)
            Create(name);
    }
}
