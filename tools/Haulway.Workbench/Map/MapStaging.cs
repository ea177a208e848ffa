using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>
/// Sets the map's world up by hand, where playing to that state would take hours and is not what is being looked at.
/// </summary>
public static class MapStaging
{
    public static WorldState World(this Pilot game) => Player.instance.worldState!;

    public static ProductionCompanyState StateOf(this Pilot game, string place) =>
        game.World().productionCompanyStates[MapPlay.IndexOf(place)];

    public static ProductionCompanyState.CargoState Imports(this Pilot game, string place, string cargo) =>
        game.StateOf(place).importCargoes[Kind(cargo).id];

    public static ProductionCompanyState.CargoState Exports(this Pilot game, string place, string cargo) =>
        game.StateOf(place).exportCargoes[Kind(cargo).id];

    public static RoadState RoadBetween(this Pilot game, string one, string other) => game.World().roadStates[
        Country.current.roads.Single(road => road.between.All(end => end == one || end == other)).id];

    public static CargoData Kind(string name) => GameData.instance.cargoDatas.Single(kind => kind.Name == name);

    /// <summary>Opens the map anew, as the end of a drive does, after some time away and perhaps at another place.</summary>
    public static Pilot RevisitMap(this Pilot game, TimeSpan timeAway = default, string? at = null)
    {
        if (at is not null)
            Player.instance.companyIndex = MapPlay.IndexOf(at);
        game.Clock.Advance(timeAway);
        Scenes.Load(SceneNames.Map);
        return game.WaitForScene(SceneNames.Map);
    }

    /// <summary>Makes the map believe in a load. The bodies stay empty, so this is no use in a drive.</summary>
    public static Pilot PretendToCarry(this Pilot game, string cargo, float amount)
    {
        (Game.cargo, Game.loadedCargoAmount) = (new Cargo(Kind(cargo)), amount);
        return game.RevisitMap();
    }
}
