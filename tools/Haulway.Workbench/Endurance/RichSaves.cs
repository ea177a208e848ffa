using FourthAnniversary;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>Saves with something in every record, as the game itself writes them after a drive.</summary>
public static class RichSaves
{
    private const int Money = 250_000;
    private const float LoadAmount = 2;

    /// <summary>One for each way in which a load is saved, and one of a rig that stands empty in a town.</summary>
    public static IReadOnlyList<Lazy<byte[]>> All { get; } =
    [
        new(() => Play(Profiles.Carrying("Coal", new RigChoice("Kestor", "Drover"), LoadAmount))),
        new(() => Play(Profiles.Carrying("Bricks", new RigChoice("Dorrin", "Tolly"), LoadAmount))),
        new(() => Play(Profiles.Carrying("Diesel", new RigChoice("Aurok", "Ridgeway"), LoadAmount / 10))),
        new(() => Play(Profiles.Carrying("Cement", new RigChoice("Ulmar"), LoadAmount))),
        new(() => Play(Profiles.Carrying("HotAsphalt", new RigChoice("Voltine"), LoadAmount))),
        new(() => Play(Profiles.OnMap())),
    ];

    /// <summary>A machine whose data folder holds nothing but this save.</summary>
    public static PilotSetup Holding(byte[] save) => new() { WriteFiles = () => File.WriteAllBytes(SaveFile.path, save) };

    private static byte[] Play(PilotSetup setup)
    {
        using var game = Pilot.Start(setup);
        Enrich(Player.instance);
        var random = new Random(1);
        game.RevisitMap(TimeSpan.FromHours(5)).ClearScreen(random).StartAnyRoad(random).LeaveScene(random);
        SaveManager.SaveNow();
        return File.ReadAllBytes(SaveFile.path);
    }

    /// <summary>Taps any arrow that leads away from where the truck stands, and plays until its road is shown.</summary>
    public static Pilot StartAnyRoad(this Pilot game, Random random)
    {
        var here = game.Map().playerCompany;
        var road = random.Pick(here.roads.FindAll(road => road.isShown && !road.isClosed));
        return game.StartRoadTo(road.OtherEnd(here).Object.Name);
    }

    private static void Enrich(Player player)
    {
        var catalogue = GameData.instance;
        player.AddMoneyForDonate(Money);
        (player.deliveredCargoAmount, player.traveledDistance, player.completedCargoTasksCount) = (19.5f, 42, 3);
        player.isInterstitialAdEnabled = true;
        player.fourthAnniversarySave = new FourthAnniversarySave(3, new DateTime(2023, 6, 15));
        player.savedVehicles.AddRange(catalogue.vehicles.Where(truck => !truck.isOwned).Take(3).Select(VehicleSave.OfNew));
        player.savedTrailers.AddRange(
            catalogue.trailers.Where(trailer => !trailer.isOwned).Take(2).Select(trailer => new TrailerSave(trailer)));
        foreach (var road in player.worldState!.roadStates.Values)
            road.DecreaseHealth(RoadState.FullHealth);
    }
}
