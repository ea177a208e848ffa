using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Foundation;
using Haulway.WorldMap;

namespace Haulway.Driving;

/// <summary>What the places of a loading or unloading yard need to know of the drive they stand in.</summary>
internal static class Yard
{
    /// <summary>Whose yard it is.</summary>
    public static ProductionCompanyState company =>
        Player.instance.worldState!.productionCompanyStates[Player.instance.companyIndex];

    /// <summary>How much of a cargo the company has to give.</summary>
    public static float ExportStock(CargoData kind) => company.exportCargoes[kind.id].amount;

    /// <summary>Where the rig ends, in the world.</summary>
    public static float RigTailX() =>
        (Game.trailer?.Object ?? Game.vehicleController?.Object)?.GetAllInChildren<SpriteRenderer>()
            .Min(renderer => renderer.WorldBounds.XMin) ?? 0;
}
