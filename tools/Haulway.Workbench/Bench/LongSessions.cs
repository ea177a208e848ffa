using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Physics;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>The two ways of playing on and on in which a leak would add up.</summary>
public static class LongSessions
{
    /// <summary>From the garage to the map, into each of the four landscapes and back, and to the garage again.</summary>
    public const int ChangesInRound = 10;

    private const double StaySeconds = 0.25;
    private const float MetresPerKm = 1000;
    private const float RoadLength = 1000;

    // A truck that has not covered so many metres in so many seconds is stuck.
    private const float LegMetres = 15;
    private const double LegSeconds = 2;

    // The road is laid further ahead than this, and no slope rises further under a truck's ends.
    private const float LiftMetres = 15;
    private const float DropMetres = 1.5f;

    public static PilotSetup OffRoadStart =>
        Profiles.OffRoad(Road.Type.Dirt, rig: new RigChoice("Ulmar") { Tune = RigChoice.FitLastParts });

    /// <summary>Plays whole rounds, starting and ending in the garage.</summary>
    public static Pilot ChangeScenes(this Pilot game, int changes)
    {
        for (var round = 0; round < changes / ChangesInRound; round++)
        {
            game.Wait(StaySeconds).LeaveGarage();
            foreach (var (surface, background) in Enum.GetValues<Road.Type>().Zip(Enum.GetValues<Game.Background>()))
            {
                game.Wait(StaySeconds).ReadMessages().StartRoad(RoadLength, surface, background, difficulty: 1);
                game.Wait(StaySeconds).Tap("Map").Accept().WaitForScene(SceneNames.Map);
            }

            game.Wait(StaySeconds).ReadMessages().Tap("Garage").WaitForScene(SceneNames.Garage);
        }

        return game.Wait(StaySeconds);
    }

    /// <summary>
    /// The course is made to stop every truck within a few kilometres. So this one is kept fuelled and whole, and is lifted over
    /// whatever it cannot climb.
    /// </summary>
    public static Pilot RideOffRoadTo(this Pilot game, float km)
    {
        var truck = Game.vehicleController!;
        game.FramePlayed += Service;
        while (game.TruckX < km * MetresPerKm)
        {
            var (goal, end) = (game.TruckX + LegMetres, Time.Real + LegSeconds);
            game.DriveUntil(() => game.TruckX > goal || Time.Real > end);
            if (game.TruckX <= goal)
                LiftOn(truck);
        }

        game.FramePlayed -= Service;
        return game;

        void Service() => (truck.data.fuel, truck.data.health) = (truck.fuelCapacity, VehicleData.FullHealth);
    }

    private static void LiftOn(VehicleController truck)
    {
        var (road, x) = (Scenes.Find<TerrainGenerator>()!, truck.Transform.Position.X + LiftMetres);
        var (behind, ahead) = (GroundAt(x - DropMetres), GroundAt(x + DropMetres));
        truck.Transform.Position = GroundAt(x) + new Vector2(0, DropMetres);
        truck.Transform.Rotation = Maths.SignedAngle(Vector2.UnitX, ahead - behind);
        foreach (var body in truck.Object.GetAllInChildren<Rigidbody>())
            (body.Velocity, body.AngularVelocity) = (Vector2.Zero, 0);

        Vector2 GroundAt(float at) => new(at, road.HeightAt(at) ?? throw new PilotException($"No road is laid at {at}."));
    }
}
