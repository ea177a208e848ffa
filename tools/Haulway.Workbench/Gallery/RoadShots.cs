/*
 * Pictures roads by surface and landscape, and the signs, pumps and gates along them. UnderWay
 * makes the landscape shots, which share one drive and differ in surface, background, difficulty
 * and rig. The shots of signs and stations stop the truck at an offset from a layout constant or
 * from the terrain's own distance, so they follow when the layout moves.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>Every kind of terrain and every landscape, and what stands along a road.</summary>
internal sealed class RoadShots : IShotList
{
    /// <summary>
    /// UnderWay takes its picture after a third of this, just past 66.7.
    /// </summary>
    private const float Length = 200;

    /// <summary>
    /// The finish is looked up inside the play, when the terrain exists, and not while this list is
    /// built. A positive offset stops the truck beyond the thing, and a negative one short of it.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        UnderWay("asphalt-forest", Road.Type.Asphalt, Game.Background.Forest),
        UnderWay("asphalt-plains", Road.Type.Asphalt, Game.Background.Plains),
        UnderWay("asphalt-steppe", Road.Type.Asphalt, Game.Background.Steppe),
        UnderWay("dirt-forest", Road.Type.Dirt, Game.Background.Forest),
        UnderWay("dirt-plains", Road.Type.Dirt, Game.Background.Plains),
        UnderWay("sand-steppe", Road.Type.Sand, Game.Background.Steppe),
        UnderWay("rock-mountains", Road.Type.Rock, Game.Background.Mountains),
        UnderWay("mud-mountains", Road.Type.Dirt, Game.Background.Mountains, difficulty: 6, new RigChoice("Tundrik")),
        new("road-loaded-rig", Profiles.Carrying("Bricks", new RigChoice("Grondar", "Harrow"), amount: 10),
            game => game.StartRoad(Length, Road.Type.Asphalt, Game.Background.Plains)),
        new("road-start-sign", Profiles.OnRoad(), game => game.StopAt(RoadLayout.StartTriggerX + 5)),
        new("road-setting-off", Profiles.OnMap(rig: new RigChoice("Voltine", "Longmere")),
            game => game.RevisitMap(at: "Quarry").StartRoadTo("Fernhollow"))
        { IsScenery = true },
        new("road-gas-station", Profiles.OnRoad(background: Game.Background.Plains),
            game => game.StopAt(GasStationLayouts.PositionX + 3)),
        new("road-fuel-dispenser", Profiles.OffRoad(Road.Type.Sand),
            game => game.StopAt(GasStationLayouts.DispenserPositionX - 4.2f)),
        new("road-finish-sign", Profiles.OnRoad(length: 1, background: Game.Background.Mountains),
            game => game.StopAt(Scenes.Find<TerrainGenerator>()!.GetDistance() - 5)),
        new("road-finish-closed", Profiles.InUnloadingYard("Gravel"), game => game.StopAt(-4.5f)),
    ];

    /// <summary>
    /// The accelerator is held again after DriveUntil, so that the truck is still under power for
    /// the picture. Only the mud shot changes the difficulty and the rig.
    /// </summary>
    private static Shot UnderWay(
        string name, Road.Type surface, Game.Background background, float difficulty = 1, RigChoice? rig = null) => new(
        $"road-{name}",
        Profiles.OnRoad(rig, Length, surface, background, difficulty),
        game => game.DriveUntil(() => game.TruckX > Length / 3).Hold(Driver.Accelerator))
        { IsScenery = true };
}
