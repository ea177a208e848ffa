using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Workbench;

/// <summary>Loads and unloads any rig in whichever yard it stands, as a player does.</summary>
public static class YardWork
{
    private const double PouringPatienceSeconds = 180;

    // The last grains are still in the air when a chute shuts.
    private const double FallingSeconds = 1;

    /// <summary>The bodies of the rig that carry cargo, front to back.</summary>
    public static List<Equipment> CargoBodies => [.. Game.bodies.Where(body => body.type.CarriesCargo())];

    /// <summary>Loads until every body is full, the stock is gone, or the rig or each body holds the amount.</summary>
    public static Pilot LoadCargo(
        this Pilot game, float amount = float.PositiveInfinity, float inEachBody = float.PositiveInfinity)
    {
        if (Game.craneController is not null)
            return game.LoadByCrane(amount, inEachBody);

        foreach (var body in CargoBodies.TakeWhile(_ => Game.currentCargoAmount < amount))
        {
            game.StartLoading(body).WaitUntil(
                () => !IsPouring() || Game.currentCargoAmount >= amount || body.cargoAmount >= inEachBody,
                PouringPatienceSeconds);
            game.Tap("Load").Wait(FallingSeconds);
        }

        return game;
    }

    /// <summary>Parks the middle of a bed, or a tank's hatch, under the chute or the filler and opens that.</summary>
    public static Pilot StartLoading(this Pilot game, Equipment body)
    {
        var lids = body.Object.Children.Where(child => child.Name == "Hatch")
            .Select(lid => lid.Require<SpriteRenderer>().WorldBounds);
        var inlet = lids.Select(lid => lid.Center.X - body.Transform.Position.X).DefaultIfEmpty(0).MinBy(MathF.Abs);
        return game.LineUp(() => body.Transform.Position.X + inlet, game.Find("LoadingBay").Transform.Position.X)
            .Tap("Load").Frames(2);
    }

    /// <summary>Empties the rig. The reward, if one is due, is left on the screen.</summary>
    public static Pilot UnloadCargo(this Pilot game)
    {
        if (Game.craneController is not null)
            return game.UnloadByCrane();

        if (Scenes.Find<RoadRepairUnloading>() is { } roadworks)
            return game.StartUnloading(CargoBodies[^1]).WaitUntil(() => !roadworks.fogging.Enabled).Frames();

        foreach (var body in CargoBodies.Where(body => body.cargoAmount > 0))
            game.StartUnloading(body).WaitUntil(() => body.cargoAmount == 0, PouringPatienceSeconds).Frames();
        return game;
    }

    /// <summary>Parks a body's tailgate or outlet over the pit, the sump or the paver and starts it pouring.</summary>
    public static Pilot StartUnloading(this Pilot game, Equipment body)
    {
        var place = Scenes.Find<LooseCargoUnloading>() ?? Scenes.Find<LiquidCargoUnloading>()
            ?? (Component?)Scenes.Find<RoadRepairUnloading>();
        var outlet = body is TankEquipment tank ? tank.drainParticles : ((TipperEquipment)body).particles;
        return game.LineUp(() => outlet.Transform.Position.X, place!.Transform.Position.X + 0.6f).Tap("Unload").Frames();
    }

    public static bool IsPouring() => Scenes.Find<LooseCargoLoading>()?.isPouring ?? Scenes.Find<LiquidCargoLoading>()!.isPouring;
}
