/*
 * Plays to the map, its company windows, its closed roads and its anniversary event. Most of the
 * work is in preparing the state: the helpers change road health, stocks or cargo in the running
 * game, then hand back the pilot so that a shot can go on from there. EveryCompany and
 * EveryPresent instead walk through many places in one game, yielding a name for each picture.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>The map at three zooms, its windows and its events.</summary>
public sealed class MapShots : IShotList
{
    /// <summary>
    /// Given to the setups as their present time, so the event shots do not depend on the day the
    /// gallery is run.
    /// </summary>
    private static readonly DateTimeOffset Anniversary = new(2023, 6, 15, 12, 0, 0, TimeSpan.Zero);

    public IEnumerable<Shot> Shots =>
    [
        new("map", Profiles.OnMap(), game => game.ReadMessages()),
        new("map-far", Profiles.OnMap(), game => game.ReadMessages().ZoomTo(100).Drag(new(640, 300), new(640, 240))),
        new("map-near", Profiles.OnMap(), game => game.ReadMessages().ZoomTo(8)),
        new("map-nearest", Profiles.OnMap(), game => game.ReadMessages().ZoomTo(3)),
        new("map-mountains", Profiles.OnMap(), game => game.RevisitMap(at: "IronMine").ReadMessages()),
        new("map-road-closed", Profiles.OnMap(), game => CloseRoad(game).ZoomTo(20)),
        new("map-road-repair", Profiles.OnMap(), game => CloseRoad(game).Tap("Millbrook/ConstructionSign")),
        new("map-mine", Profiles.OnMap(), game => game.RevisitMap(at: "Quarry").ReadMessages().OpenCompany("Quarry")),
        new("map-factory", Profiles.OnMap(), game => SupplySawmill(game).OpenCompany("Sawmill")),
        new("map-processes", Profiles.OnMap(), game => game.ReadMessages().OpenCompany("AsphaltPlant").Tap("Processes")),
        new("map-town", Profiles.OnMap(), game => game.PretendToCarry("Gravel", 5.8f)
            .RevisitMap(at: "Saltmere").ReadMessages().OpenCompany("Saltmere")),
        new("map-orders", Profiles.OnMap(), game => game.ReadMessages().OpenCompany("FreightDepot")),
        new("map-company", Profiles.OnMap(), game => game.ReadMessages()) { Series = EveryCompany },
        new("map-task", Profiles.OnMap(edit: player => player.productionSystemTutorialStage = -1), game => game.Accept()),
        new("map-anniversary", Profiles.OnMap() with { Now = Anniversary }, game => game.Tap("PopupDialog/Accept")),
        new("map-anniversary-road", Profiles.OnMap() with { Now = Anniversary }, game => game.ReadMessages()),
        new("map-anniversary-finish", Profiles.OnMap() with { Now = Anniversary }, DriveUpToPresent) { IsScenery = true },
        new("map-anniversary-present", Profiles.OnMap() with { Now = Anniversary }) { Series = EveryPresent },
        new("map-gift-edition", Profiles.InGarage() with { Settings = "edition: gift" }, game =>
            game.Accept().LeaveGarage().Accept()),
    ];

    private static IEnumerable<string> EveryCompany(Pilot game)
    {
        // Companies of other kinds are passed over, as only production companies are opened here.
        foreach (var company in game.Map().companies.OfType<ProductionCompany>())
        {
            game.OpenCompany(company);
            yield return company.Object.Name;
            // Runs when the next name is asked for, thus after the picture, and clears the window
            // away before another company is opened.
            game.Tap("Close");
        }
    }

    private static IEnumerable<string> EveryPresent(Pilot game)
    {
        // Only places that hold a gift get a picture, so without the event's gifts the series
        // would be empty.
        foreach (var place in Country.current.companies.Where(place => place.gift is not null))
        {
            game.RevisitMap(at: place.name);
            yield return place.name;
        }
    }

    private static Pilot CloseRoad(Pilot game)
    {
        // Zero health is what closes a road. Both shots that use this need the closed roads and
        // the asphalt on board before they zoom in or tap the sign.
        game.ReadMessages().RoadBetween("Millbrook", "PowerStation").health = 0;
        game.RoadBetween("Millbrook", "GrainFarm").health = 0;
        return game.PretendToCarry("HotAsphalt", 5.9f);
    }

    private static void DriveUpToPresent(Pilot game)
    {
        // The cast needs the ride's data, which is there only once StartRoadTo has run. With a
        // distance of 500, the drive ends just past 480, and the stop is then asked for at 494 if
        // the terrain reports the same distance.
        game.StartRoadTo("BirchGlade").DriveUntil(() => game.TruckX > ((FreeRideData)Game.gameModeData!).distance - 20);
        game.StopAt(Scenes.Find<TerrainGenerator>()!.GetDistance() - 6);
    }

    private static Pilot SupplySawmill(Pilot game)
    {
        // The stocks are set before RevisitMap, so that the half hour given to it begins with coal
        // at the power station and logs at the sawmill.
        game.Imports("PowerStation", "Coal").amount = 20;
        game.Imports("Sawmill", "Logs").amount = 120;
        return game.RevisitMap(TimeSpan.FromMinutes(30), at: "Sawmill");
    }
}
