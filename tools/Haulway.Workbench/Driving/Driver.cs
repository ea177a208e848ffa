using System.Globalization;
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Workbench;

/// <summary>The pilot at the wheel. It watches the road as a player does, and touches nothing but the keys.</summary>
public static class Driver
{
    public const Key Accelerator = Key.D;
    public const Key Brake = Key.A;

    private const float KmhPerMetreASecond = 3.6f;
    private const float DefaultCruiseKmh = 60;
    private const double DefaultPatienceSeconds = 400;

    // Metres per second.
    private const float StandingSpeed = 0.05f;
    private const float CreepSpeed = 0.4f;
    private const float ManoeuvringSpeed = 4;

    // Metres per second squared: braking that spares the load, and the most that a crest or a dip should add to gravity.
    private const float GentleBraking = 1.2f;
    private const float ComfortableHeave = 4;

    private const float LookAheadMetres = 32;
    private const float SampleMetres = 2;

    private static VehicleController Truck =>
        Game.vehicleController is { IsRunning: true } truck ? truck : throw new PilotException("There is no truck on the road");

    /// <summary>Over the ground, in metres per second; negative when it rolls backwards.</summary>
    private static float Speed =>
        Vector2.Dot(Truck.Object.Require<Rigidbody>().Velocity, Maths.Rotate(Vector2.UnitX, Truck.Transform.Rotation));

    extension(Pilot game)
    {
        public float TruckX => Truck.Transform.Position.X;

        /// <summary>Over the ground, whatever the wheels do; negative when it rolls backwards.</summary>
        public float TruckKmh => Speed * KmhPerMetreASecond;

        /// <summary>Starts the engine unless it runs.</summary>
        public Pilot StartEngine() =>
            Truck.engine.isRunning ? game : game.Press(Key.I).WaitUntil(() => Truck.engine.isRunning, 3);

        public Pilot SelectMode(Gearbox.Mode mode)
        {
            var gearbox = Truck.transmission.gearbox;
            for (var presses = 0; gearbox.mode != mode; presses++)
            {
                if (presses == Enum.GetValues<Gearbox.Mode>().Length)
                    throw new PilotException($"The lever does not go to {mode}");
                game.Press(mode > gearbox.mode ? Key.S : Key.W);
            }

            return game;
        }

        /// <summary>Starts the engine and selects D.</summary>
        public Pilot GetReadyToDrive() => game.StartEngine().SelectMode(Gearbox.Mode.D);

        /// <summary>Drives on until the drive ends, and waits for the map.</summary>
        public Pilot DriveToFinish(float cruiseKmh = DefaultCruiseKmh, double seconds = DefaultPatienceSeconds) =>
            game.DriveUntil(() => Scenes.IsLoading || game.Scene != SceneNames.Game, cruiseKmh, seconds)
                .WaitForScene(SceneNames.Map);

        /// <summary>Drives forwards, slowing for rough ground, and lets go of the pedals once the condition holds.</summary>
        public Pilot DriveUntil(Func<bool> condition, float cruiseKmh = DefaultCruiseKmh, double seconds = DefaultPatienceSeconds)
        {
            game.GetReadyToDrive();
            return game.KeepSpeedUntil(condition, () => SafeSpeed(cruiseKmh / KmhPerMetreASecond), seconds);
        }

        /// <summary>Drives or reverses until the truck's origin stands at an x, and parks with the engine on.</summary>
        public Pilot StopAt(float x, float tolerance = 0.15f) => game.LineUp(() => Truck.Transform.Position.X, x, tolerance);

        /// <summary>Drives or reverses until a point of the rig, such as a tailgate, stands at an x, and parks.</summary>
        public Pilot LineUp(Func<float> pointX, float x, float tolerance = 0.15f)
        {
            const int MostAttempts = 6;
            game.StartEngine().BrakeToStop();
            for (var attempt = 0; MathF.Abs(x - pointX()) > tolerance; attempt++)
            {
                if (attempt == MostAttempts)
                    throw new PilotException($"Could not stop at {x}: stood at {pointX()}");
                var way = MathF.Sign(x - pointX());
                game.SelectMode(way > 0 ? Gearbox.Mode.D : Gearbox.Mode.R);
                game.KeepSpeedUntil(() => (x - pointX()) * way < tolerance / 2, () => way * ApproachSpeed((x - pointX()) * way));
                game.BrakeToStop();
            }

            return game.Park();
        }

        public Pilot BrakeToStop() => game.Hold(Brake).WaitUntil(() => MathF.Abs(Speed) < StandingSpeed, 30).Release(Brake);

        public Pilot Park() => game.BrakeToStop().SelectMode(Gearbox.Mode.P);

        private Pilot KeepSpeedUntil(Func<bool> condition, Func<float> wantedSpeed, double seconds = DefaultPatienceSeconds)
        {
            var end = Time.Real + seconds;
            while (!condition())
            {
                if (Time.Real > end)
                    throw new PilotException($"Still driving after {seconds} s: {Describe(Truck)}");
                WorkPedals(wantedSpeed());
                game.Frames();
            }

            return game.Release(Accelerator, Brake);
        }
    }

    private static void WorkPedals(float wantedSpeed)
    {
        const float BrakingExcess = 1.15f;
        var share = Speed / wantedSpeed;
        InputFeed.SetKey(Accelerator, share < 1);
        InputFeed.SetKey(Brake, share > BrakingExcess);
    }

    private static float ApproachSpeed(float distance)
    {
        // The last stretch is crept, since a key is either up or down.
        const float CreepMetres = 0.4f;
        var stoppable = MathF.Sqrt(2 * GentleBraking * MathF.Max(distance - CreepMetres, 0));
        var isReversing = Truck.transmission.gearbox.mode == Gearbox.Mode.R;
        var top = isReversing ? ManoeuvringSpeed : SafeSpeed(DefaultCruiseKmh / KmhPerMetreASecond);
        return Maths.Clamp(stoppable, CreepSpeed, top);
    }

    /// <summary>The speed from which every bend in the ground ahead can still be taken comfortably.</summary>
    private static float SafeSpeed(float cruise)
    {
        var safe = cruise;
        for (var ahead = 0f; ahead <= LookAheadMetres; ahead += SampleMetres)
        {
            var bend = GroundHeight(ahead - SampleMetres) - 2 * GroundHeight(ahead) + GroundHeight(ahead + SampleMetres);
            if (bend is not { } change || change == 0)
                continue;
            var squaredSpeedThere = ComfortableHeave * SampleMetres * SampleMetres / MathF.Abs(change);
            safe = MathF.Min(safe, MathF.Sqrt(squaredSpeedThere + 2 * GentleBraking * ahead));
        }

        return safe;
    }

    private static float? GroundHeight(float ahead)
    {
        const float Reach = 30;
        var above = Truck.Transform.Position + new Vector2(ahead, Reach);
        var isFound = PhysicsWorld.Raycast(above, -Vector2.UnitY, 2 * Reach, Layers.Mask(RoadLayers.Terrain), out var hit);
        return isFound ? hit.Point.Y : null;
    }

    private static string Describe(VehicleController truck) => string.Create(
        CultureInfo.InvariantCulture,
        $"x {truck.Transform.Position.X:0.0}, tilt {truck.Transform.Rotation:0}, {Speed * KmhPerMetreASecond:0} km/h, "
        + $"gear {truck.transmission.gearbox.gearIndex}, {truck.engine.rpm:0} rpm, fuel {truck.fuel:0.0}, health {truck.health}");
}
