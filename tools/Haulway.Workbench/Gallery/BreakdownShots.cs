using Haulway.Driving;

namespace Haulway.Workbench;

/// <summary>The windows of a stranded truck.</summary>
internal sealed class BreakdownShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("drive-destroyed", Profiles.OnRoad(new RigChoice { Tune = truck => truck.health = 0 })),
        new("drive-out-of-fuel", Profiles.OnRoad(), RunDry),
        new("drive-out-of-charge", Profiles.OnRoad(new RigChoice("Voltine")), RunDry),
    ];

    private static void RunDry(Pilot game)
    {
        game.GetReadyToDrive().DriveUntil(() => game.TruckX > 60);
        Game.vehicleData!.fuel = 0;
        game.WaitUntil(() => game.IsShown("OutOfFuelWindow")).Wait(1);
    }
}
