using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>Measures a rig by driving it. Loaded means with every tank full, which is the rated load.</summary>
/// <param name="tune">Changes the truck before each drive, as a <see cref="RigChoice.Tune"/> does.</param>
public sealed class RoadTrial(string truck, string? trailer = null, Action<VehicleData>? tune = null)
{
    private const double PatienceSeconds = 600;
    private const double StandstillSeconds = 5;
    private const float StraightMetres = 1500;
    private const float RoadMetres = 1000;
    private const float UsualDifficulty = 0.5f;
    private const float BrakingKmh = 50;

    // Placing a rig in a yard: a short tap of the accelerator, and a stop from a yard's crawl.
    private const double TapSeconds = 0.3;
    private const double RollingSeconds = 30;
    private const float StandingKmh = 0.2f;
    private const float YardKmh = 18;

    // Fuel or charge a minute: standing with the engine on, working a yard, and on the road.
    private const double IdleSeconds = 30;
    private const float SecondsPerMinute = 60;

    // The hill steepens so slowly that the speed of first gear adds only a few per cent to what a truck can climb.
    private const int MetresToFullGrade = 400;

    private (float CostPerKm, float RangeKm, float PerMinute)? thirst;

    private static VehicleController Truck => Game.vehicleController!;

    public RigChoice Empty => Fitted(new RigChoice(truck, trailer));

    public RigChoice Loaded => Fitted(ProvingGround.Tanker(truck, trailer));

    /// <summary>Empty, with the tipper that most cargo needs, or with a tank where there is no tipper to be had.</summary>
    public RigChoice Working => Fitted(Lineup.Rigs.Where(rig => rig.Truck == truck && rig.Trailer == trailer)
        .MinBy(rig => (rig.TrailerBody ?? rig.Body) switch { EquipmentType.Tipper => 0, EquipmentType.Tank => 1, _ => 2 })!);

    /// <param name="rig">A truck, or a truck and a trailer as Aurok+Longmere.</param>
    /// <param name="isUpgraded">With the last part of every kind in place of the first.</param>
    public static RoadTrial Of(string rig, bool isUpgraded) => Of(rig, isUpgraded ? RigChoice.FitLastParts : null);

    /// <inheritdoc cref="Of(string, bool)"/>
    public static RoadTrial Of(string rig, Action<VehicleData>? tune)
    {
        var names = rig.Split('+');
        return new RoadTrial(names[0], names.ElementAtOrDefault(1), tune);
    }

    public override string ToString() => trailer is null ? truck : $"{truck}+{trailer}";

    /// <summary>How far the load presses the most laden spring, in metres.</summary>
    public float LoadedSag()
    {
        using var game = ProvingGround.Start(Loaded).Wait(3);
        return Scenes.FindAll<WheelJoint>()
            .Max(spring => spring.Transform.ToLocal(spring.ConnectedBody!.Transform.Position).Y - spring.Anchor.Y);
    }

    public double SecondsToForty(bool isLoaded)
    {
        using var game = ProvingGround.Start(isLoaded ? Loaded : Empty).GetReadyToDrive();
        var start = Time.Game;
        game.Hold(Driver.Accelerator).WaitUntil(() => game.TruckKmh >= 40, PatienceSeconds);
        return Time.Game - start;
    }

    /// <summary>Empty, on the level, in km/h.</summary>
    public float TopSpeed()
    {
        using var game = ProvingGround.Start(Empty).GetReadyToDrive();
        return game.Hold(Driver.Accelerator).WaitUntil(() => game.TruckX > StraightMetres, PatienceSeconds).TruckKmh;
    }

    /// <summary>On level ground, in metres from the moment the brake goes down at 50 km/h.</summary>
    /// <remarks>
    /// Loaded, the brakes give out before the grip does, and every tyre stops alike; empty, the tyres set the distance.
    /// </remarks>
    public float StoppingMetres(Road.Type surface, bool isLoaded = false, float kmh = BrakingKmh)
    {
        using var game = ProvingGround.Start(isLoaded ? Loaded : Empty, surface).GetReadyToDrive();
        game.Hold(Driver.Accelerator).WaitUntil(() => game.TruckKmh >= kmh, PatienceSeconds).Release(Driver.Accelerator);
        var startX = game.TruckX;
        return game.BrakeToStop().TruckX - startX;
    }

    /// <summary>On level asphalt, in metres from the moment the brake goes down at 18 km/h.</summary>
    public float YardStopMetres(bool isLoaded) => StoppingMetres(Road.Type.Asphalt, isLoaded, YardKmh);

    /// <summary>On the level, from rest in D: how far the rig goes on a tap of the accelerator, in metres.</summary>
    public float TapMetres(bool isLoaded)
    {
        using var game = ProvingGround.Start(isLoaded ? Loaded : Empty).GetReadyToDrive().Wait(1);
        var startX = game.TruckX;
        game.HoldFor(TapSeconds, Driver.Accelerator).Wait(1);
        game.TryWaitUntil(() => MathF.Abs(game.TruckKmh) < StandingKmh, RollingSeconds);
        return game.TruckX - startX;
    }

    /// <summary>The rise over run that stops the loaded rig, in its lowest gear with every aid on; at most 1.</summary>
    public float SteepestGrade(Road.Type surface)
    {
        using var game = ProvingGround.Start(Loaded, surface, grade: 1, MetresToFullGrade);
        if (Truck.data.transmission.hasPartTimeDrive)
            game.Press(Key.F);
        if (Truck.data.transmission.lowGearRatio > 0)
            game.Press(Key.L);
        if (Truck.data.transmission.hasDifferentialLock)
            game.Press(Key.K);
        game.StartEngine().SelectMode(Truck.engine.type == IEngine.Type.Electric ? Gearbox.Mode.D : Gearbox.Mode.M);
        game.Hold(Driver.Accelerator);

        var furthest = float.NegativeInfinity;
        while (game.TryWaitUntil(() => game.TruckX > furthest + 1, StandstillSeconds))
        {
            furthest = game.TruckX;

            // A crawler gear would burn a whole tank on the way up.
            Truck.fuel = Truck.fuelCapacity;
        }
        // Past the bend the grade is steep as it gets, and how far the rig goes on up tells nothing more.
        return MathF.Min(furthest, MetresToFullGrade) / MetresToFullGrade;
    }

    /// <summary>
    /// Loaded, from rest over a usual asphalt road: what a kilometre's fuel costs, how far a tank goes, and the fuel or charge
    /// that a minute of the drive takes.
    /// </summary>
    /// <remarks>Driven once, however often it is asked for.</remarks>
    public (float CostPerKm, float RangeKm, float PerMinute) Thirst() => thirst ??= DriveForThirst();

    /// <summary>Loaded, standing in D with the engine on and the pedals up: fuel or charge a minute.</summary>
    public float IdlePerMinute()
    {
        using var game = ProvingGround.Start(Loaded).GetReadyToDrive().Wait(1);
        var before = Truck.fuel;
        game.Wait(IdleSeconds);
        return (before - Truck.fuel) / (float)IdleSeconds * SecondsPerMinute;
    }

    /// <summary>
    /// Working the first kind of yard that the working body serves, as the yard hand does, from the yard's first frame to the
    /// last: fuel or charge a minute.
    /// </summary>
    public float YardPerMinute()
    {
        var rig = Working;
        var yard = YardKind.All.First(kind => kind.Body == (rig.TrailerBody ?? rig.Body));
        var drive = new YardCase(rig, yard, IsPartLoad: false, OffsetIndex: 2, Offsets: 5, Seed: 0);
        using var game = Pilot.Start(YardRun.Setup(drive));
        var (startSeconds, startFuel) = (Time.Game, Truck.fuel);
        var (seconds, used) = (0.0, 0f);
        void Count()
        {
            if (Game.vehicleController is { IsRunning: true } truck && game.Scene == SceneNames.Game && !Scenes.IsLoading)
                (seconds, used) = (Time.Game - startSeconds, startFuel - truck.fuel);
        }

        game.FramePlayed += Count;
        new YardHand(game, drive).Play();
        return used / (float)seconds * SecondsPerMinute;
    }

    private (float CostPerKm, float RangeKm, float PerMinute) DriveForThirst()
    {
        using var game = Pilot.Start(Profiles.OnRoad(Loaded, RoadMetres, difficulty: UsualDifficulty));
        var (startX, startSeconds) = (game.TruckX, Time.Game);
        game.DriveUntil(() => game.TruckX - startX >= RoadMetres);
        var used = Truck.fuelCapacity - Truck.fuel;
        var usedPerKm = used / RoadMetres * 1000;
        var minutes = (float)(Time.Game - startSeconds) / SecondsPerMinute;
        return (usedPerKm * Truck.data.fuelUnitPrice, Truck.fuelCapacity / usedPerKm, used / minutes);
    }

    private RigChoice Fitted(RigChoice rig) => tune is null ? rig : rig with { Tune = rig.Tune + tune };
}
