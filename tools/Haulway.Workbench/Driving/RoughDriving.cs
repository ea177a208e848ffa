using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>The pilot on a road that may be too much for its rig: it uses the truck's aids, and knows when to give up.</summary>
public static class RoughDriving
{
    private const Key FullDriveKey = Key.F;
    private const Key LockKey = Key.K;
    private const Key LowRangeKey = Key.L;

    private const float CrawlMetres = 25;
    private const double StandstillSeconds = 5;

    private static VehicleController Truck => Game.vehicleController!;

    private static bool IsLeaving => Scenes.IsLoading || Scenes.Active.Name != SceneNames.Game;

    /// <summary>A wreck ends the drive, and an off-road ride takes the truck away soon after.</summary>
    private static bool IsWrecked => Game.vehicleController is not { IsRunning: true, health: > 0 };

    /// <summary>Drives to the finish and waits for the map, or tells that the rig has come to a stand for good.</summary>
    public static bool TryToFinish(this Pilot game)
    {
        var isFinished = game.TryToDriveUntil(() => IsLeaving);
        if (isFinished)
            game.WaitForScene(SceneNames.Map);
        return isFinished;
    }

    /// <summary>Drives in D, and crawls in the lowest gear up whatever stops that.</summary>
    public static bool TryToDriveUntil(this Pilot game, Func<bool> condition)
    {
        game.SetFullDrive(Game.gameModeData!.roadType != Road.Type.Asphalt);
        while (true)
        {
            var isStanding = StandstillWatch(game);
            game.DriveUntil(() => condition() || IsWrecked || isStanding(), seconds: double.PositiveInfinity);
            if (condition())
                return true;
            if (IsWrecked || Truck.fuel == 0 || !game.TryToCrawl(condition))
                return false;
            if (condition())
                return true;
        }
    }

    /// <summary>Goes back by the map button to the place that the road began at.</summary>
    public static Pilot TurnBack(this Pilot game) => game.Tap("Map").Accept().WaitForScene(SceneNames.Map);

    /// <summary>Stops at the road's gas station and holds its button until the tank is full or the money is gone.</summary>
    public static Pilot FillUp(this Pilot game)
    {
        const double LongestFillSeconds = 21;
        game.StopAt(GasStationLayouts.PositionX, tolerance: 1).MouseDown("RefuelPanel/Refuel");
        game.TryWaitUntil(() => Truck.fuelCapacity - Truck.fuel < 0.1f, LongestFillSeconds);
        return game.MouseUp();
    }

    private static bool TryToCrawl(this Pilot game, Func<bool> condition)
    {
        var goal = game.TruckX + CrawlMetres;

        // Passing through P puts the gearbox into first. A rig that slides back down while it stands may be wrecked meanwhile,
        // and one that idles there may burn its last drop.
        try
        {
            game.Hold(Driver.Brake).Wait(1).SelectMode(Gearbox.Mode.P).SetFullDrive(true).SetCrawlAids(true).StartEngine();
            game.SelectMode(Truck.engine.type == IEngine.Type.Electric ? Gearbox.Mode.D : Gearbox.Mode.M);
        }
        catch (PilotException) when (IsWrecked || Truck.fuel == 0)
        {
            return false;
        }

        var isStanding = StandstillWatch(game);
        game.Hold(Driver.Accelerator).Release(Driver.Brake);
        game.WaitUntil(() => condition() || IsWrecked || game.TruckX > goal || isStanding(), double.PositiveInfinity);
        game.Release(Driver.Accelerator);
        if (IsWrecked)
            return condition();
        if (!game.TryWaitUntil(() => IsLeaving, 0.2))
            game.SetCrawlAids(false);
        return condition() || !isStanding();
    }

    private static Pilot SetFullDrive(this Pilot game, bool isOn) =>
        Truck.data.transmission.hasPartTimeDrive && Truck.transmission.isFullDriveEnabled != isOn
            ? game.Press(FullDriveKey)
            : game;

    /// <summary>The low range and the lock, which overheats if it is left on at speed.</summary>
    private static Pilot SetCrawlAids(this Pilot game, bool isOn)
    {
        var (fitted, transmission) = (Truck.data.transmission, Truck.transmission);
        if (fitted.lowGearRatio > 0 && transmission.isLowGearEnabled != isOn)
            game.Press(LowRangeKey);
        if (fitted.hasDifferentialLock && transmission.isDifferentialLocked != isOn)
            game.Press(LockKey);
        return game;
    }

    /// <summary>Asked every frame, it tells when the truck has gone some seconds without gaining a metre.</summary>
    private static Func<bool> StandstillWatch(Pilot game)
    {
        var (furthest, reachedAt) = (game.TruckX, Time.Real);
        return () =>
        {
            if (game.TruckX > furthest + 1)
                (furthest, reachedAt) = (game.TruckX, Time.Real);
            return Time.Real - reachedAt > StandstillSeconds;
        };
    }
}
