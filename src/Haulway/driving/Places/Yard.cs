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

    // The dock's near end, the crane and the paver's hopper stand just behind the rig; a station's working parts, its bay
    // and its spout or pit, reach this far either side of it.
    private const float BehindTail = 4.5f;
    private const float StationReach = 2.5f;
    private const float Margin = 0.5f;

    /// <summary>Where the rig ends, in the world.</summary>
    public static float RigTailX() =>
        (Game.trailer?.Object ?? Game.vehicleController?.Object)?.GetAllInChildren<SpriteRenderer>()
            .Min(renderer => renderer.WorldBounds.XMin) ?? 0;

    /// <summary>The stretch of the yard that a player has to see at once: the whole rig, and where its cargo comes or goes.</summary>
    public static (float XMin, float XMax) WorkSpan()
    {
        var rig = SpriteRenderer.WorldBoundsIn(Game.vehicleController!.Object) ?? default;
        if (Game.trailer?.Object is { } trailer)
            rig = rig.Union(SpriteRenderer.WorldBoundsIn(trailer) ?? rig);
        var (xMin, xMax) = (rig.XMin - BehindTail, rig.XMax);
        var station = (Scenes.Find<LooseCargoLoading>() ?? Scenes.Find<LiquidCargoLoading>()
            ?? Scenes.Find<LooseCargoUnloading>() ?? (Component?)Scenes.Find<LiquidCargoUnloading>())?.Transform.Position.X;
        if (station is { } x)
            (xMin, xMax) = (MathF.Min(xMin + BehindTail, x - StationReach), MathF.Max(xMax, x + StationReach));
        return (xMin - Margin, xMax + Margin);
    }
}
