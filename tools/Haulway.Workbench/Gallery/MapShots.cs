namespace Haulway.Workbench;

/// <summary>The map at three zooms, its windows, its tutorials and its events.</summary>
public sealed class MapShots : IShotList
{
    private static readonly DateTimeOffset Anniversary = new(2023, 6, 15, 12, 0, 0, TimeSpan.Zero);

    public IEnumerable<Shot> Shots =>
    [
        new("map", Profiles.OnMap(), game => game.ReadMessages()),
        new("map-far", Profiles.OnMap(), game => game.ReadMessages().ZoomTo(100)),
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
        new("map-tutorial", Profiles.OnMap(edit: player => player.isMapTutorialCompleted = false), game =>
            game.Wait(3).TapAt(default).Wait(3).TapAt(default).Wait(3)),
        new("map-task", Profiles.OnMap(edit: player => player.productionSystemTutorialStage = -1)),
        new("map-anniversary", Profiles.OnMap() with { Now = Anniversary }, game => game.Tap("PopupDialog/Accept")),
        new("map-anniversary-road", Profiles.OnMap() with { Now = Anniversary }, game => game.ReadMessages()),
    ];

    private static Pilot CloseRoad(Pilot game)
    {
        game.ReadMessages().RoadBetween("Millbrook", "PowerStation").health = 0;
        game.RoadBetween("Millbrook", "GrainFarm").health = 0;
        return game.PretendToCarry("HotAsphalt", 5.9f);
    }

    private static Pilot SupplySawmill(Pilot game)
    {
        game.Imports("PowerStation", "Coal").amount = 20;
        game.Imports("Sawmill", "Logs").amount = 120;
        return game.RevisitMap(TimeSpan.FromMinutes(30), at: "Sawmill");
    }
}
