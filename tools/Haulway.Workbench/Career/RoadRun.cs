using Haulway.Driving;
using Haulway.Vehicles;

namespace Haulway.Workbench;

/// <summary>How a rig fared on one of the map's roads, from rest and with a full tank.</summary>
/// <param name="TankShare">How much of the tank it burned.</param>
/// <param name="Damage">The points of health that it lost.</param>
public sealed record RoadRun(FreeRideData Road, bool IsFinished, double Minutes, float TankShare, int Damage)
{
    /// <param name="seed">A road's ground is drawn from the clock, so each seed starts at another hour.</param>
    public static RoadRun Drive(RigChoice rig, int roadId, int seed)
    {
        var setup = Profiles.OnMap(rig: rig);
        using var game = Pilot.Start(setup with { Now = setup.Now.AddHours(seed).AddSeconds(roadId), FrameRate = 30 });
        var road = game.Map().roads.Single(road => road.id == roadId);
        var ride = new FreeRideData(
            road.drivingDistance, road.companies[1].index, roadId, road.difficulty, road.type, road.background);

        var isFinished = game.StartDrive(Game.GameModeType.FreeRide, ride).TryToFinish();
        var truck = game.Truck;
        return new(ride, isFinished, Haulier.Minutes, 1 - truck.fuel / truck.fuelCapacity, VehicleData.FullHealth - truck.health);
    }
}
