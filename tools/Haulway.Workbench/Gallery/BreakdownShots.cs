using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>The windows of a stranded truck.</summary>
internal sealed class BreakdownShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("drive-destroyed", Profiles.OnRoad(new RigChoice { Tune = truck => truck.health = 0 })),
        new("drive-out-of-fuel", Profiles.OnRoad(), RunDry),
        new("drive-out-of-charge", Profiles.OnRoad(new RigChoice("Voltine")), RunDry),
        new("drive-destroyed-again", Profiles.OnRoad(new RigChoice { Tune = truck => truck.health = 0 }, edit: HelpedJustNow)),
        new("drive-offroad-result", Profiles.OffRoad(Road.Type.Dirt).SignedIn().WithScores("offroad_desert", (ServiceSetups.PlayerName, 12_345)),
            game => game.Tap("Map").Accept().WaitUntil(() => game.IsShown("RewardWindow"))),
    ];

    private static void HelpedJustNow(Player player) => player.lastAdRefuelTicks = Clock.LocalNow.Ticks;

    private static void RunDry(Pilot game)
    {
        game.GetReadyToDrive().DriveUntil(() => game.TruckX > 60);
        Game.vehicleData!.fuel = 0;
        game.WaitUntil(() => game.IsShown("OutOfFuelWindow")).Wait(1);
    }
}
