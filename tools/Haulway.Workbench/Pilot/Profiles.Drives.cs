using Haulway.Driving;
using Haulway.Foundation;
using Haulway.WorldMap;

namespace Haulway.Workbench;

// Saves that go straight on into a drive, for the tests and pictures that are not about the way there.
public static partial class Profiles
{
    /// <summary>At the start of a road of any make. Its finish leads to company 1 and wears road 0.</summary>
    public static PilotSetup OnRoad(
        RigChoice? rig = null,
        float length = 300,
        Road.Type surface = Road.Type.Asphalt,
        Game.Background background = Game.Background.Forest,
        float difficulty = 0,
        int money = StartingMoney,
        Action<Player>? edit = null) => OnMap(money: money, rig: rig, edit: edit) with
        {
            Opening = game => game.StartRoad(length, surface, background, difficulty),
        };

    /// <summary>Sets off from the map on a road of any make, with whatever the rig carries.</summary>
    public static Pilot StartRoad(
        this Pilot game,
        float length,
        Road.Type surface,
        Game.Background background = Game.Background.Forest,
        float difficulty = 0) =>
        game.StartDrive(
            Game.GameModeType.FreeRide,
            new FreeRideData(length, 1, Player.instance.worldState!.roadStates.Keys.Min(), difficulty, surface, background));

    /// <summary>At the start of an endless course, as a daily ride with the given seed.</summary>
    public static PilotSetup OffRoad(Road.Type surface, int seed = 1, float stopInterval = 500, RigChoice? rig = null) =>
        OnMap(rig: rig) with
        {
            Opening = game =>
            {
                var route = new OffroadClub.Route(
                    surface, Game.Background.Steppe, rewardFactor: 10, stopInterval, "offroad_desert");
                var now = game.Clock.GetUtcNow().UtcDateTime;
                game.StartDrive(Game.GameModeType.OffroadRide, new OffroadRideData(route, seed, now, now));
            },
        };

    /// <summary>From the map onto a level hundred metres of asphalt.</summary>
    public static Pilot StartShortRoad(this Pilot game) =>
        game.StartDrive(Game.GameModeType.FreeRide, new FreeRideData(100, 1, 0, 0, Road.Type.Asphalt, Game.Background.Forest));

    /// <summary>Hands a drive over from the map as its windows do.</summary>
    public static Pilot StartDrive(this Pilot game, Game.GameModeType mode, GameModeData data, Cargo? cargo = null)
    {
        game.WaitForScene(SceneNames.Map);
        Game.cargo = cargo ?? Game.cargo;
        Game.StartDrive(mode, data);
        return game.WaitForScene(SceneNames.Game);
    }
}
