/*
 * Stages a truck that cannot go on, and the reward window after an off-road ride. Wrecks start
 * with zero health and need no play, while the dry ones share RunDry, which empties the tank only
 * after the truck has passed x = 10.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>The windows of a stranded truck, and the end of an off-road ride.</summary>
internal sealed class BreakdownShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("drive-destroyed", Profiles.OnRoad(new RigChoice { Tune = truck => truck.health = 0 })),
        new("drive-out-of-fuel", Profiles.OnRoad(), RunDry),
        new("drive-out-of-charge", Profiles.OnRoad(new RigChoice("Voltine")), RunDry),
        new("drive-destroyed-again", HelpedJustNow(new RigChoice { Tune = truck => truck.health = 0 })),
        new("drive-out-of-fuel-again", HelpedJustNow(new RigChoice()), RunDry),
        new("drive-out-of-charge-again", HelpedJustNow(new RigChoice("Voltine")), RunDry),
        new("drive-offroad-result", RecordHolder, game => game.Tap("Map").Accept().WaitUntil(() => game.IsShown("RewardWindow"))),
    ];

    private static PilotSetup RecordHolder =>
        Profiles.OffRoad(Road.Type.Sand).SignedIn().WithScores("offroad_desert", (ServiceSetups.PlayerName, 12_345));

    /// <summary>
    /// Stamps the last ad refuel with the present time, so the truck breaks down just after such
    /// help was used.
    /// </summary>
    private static PilotSetup HelpedJustNow(RigChoice rig) =>
        Profiles.OnRoad(rig, edit: player => player.lastAdRefuelTicks = Clock.LocalNow.Ticks);

    private static void RunDry(Pilot game)
    {
        game.GetReadyToDrive().DriveUntil(() => game.TruckX > 10);
        // Electric trucks come here too, since their charge is kept in this same field.
        Game.vehicleData!.fuel = 0;
        game.WaitUntil(() => game.IsShown("OutOfFuelWindow"));
    }
}
