using Haulway.Engine.Graphics;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>What the places of a loading or unloading yard need to know of the drive they stand in.</summary>
internal static class Yard
{
    /// <summary>How much of a cargo the company that the player is at has to give.</summary>
    public static float ExportStock(CargoData kind) =>
        Player.instance.worldState!.productionCompanyStates[Player.instance.companyIndex].exportCargoes[kind.id].amount;

    /// <summary>Where the rig ends, in the world.</summary>
    public static float RigTailX() =>
        (Game.trailer?.Object ?? Game.vehicleController?.Object)?.GetAllInChildren<SpriteRenderer>()
            .Min(renderer => renderer.WorldBounds.XMin) ?? 0;
}
