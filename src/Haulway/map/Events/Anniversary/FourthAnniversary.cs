using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace FourthAnniversary;

/// <summary>
/// The hunt for presents that runs for two days from the anniversary. It must start before the map makes its arrows.
/// </summary>
public sealed class FourthAnniversary : Component
{
    // A present is a quarter of the price of the player's dearest truck, that price being held within these.
    private const int MinTruckPrice = 5000;
    private const int MaxTruckPrice = 50000;
    private const int PresentsPerTruck = 4;

    private static readonly DateTime AnniversaryDate = new(2023, 6, 15);
    private static readonly TimeSpan Duration = TimeSpan.FromDays(2);

    private static bool isAnnounced;

    /// <summary>The event has run at some time since the game was started.</summary>
    public static bool isActive { get; private set; }

    public required SceneObject message { get; init; }

    public required Label messageLabel { get; init; }

    public required Location[] locations { get; init; }

    private static Player player => Player.instance;

    /// <summary>The profile's record, unless it is missing or was made for another number of locations.</summary>
    private FourthAnniversarySave? record =>
        player.fourthAnniversarySave is { } saved && saved.isLocationsCompleted.Length == locations.Length ? saved : null;

    protected override void OnStart()
    {
        Load();
        if (!locations.All(location => location.isCompleted) && IsOn(Clock.LocalNow))
            Run();

        // Also once the event is over: a player who arrived too late would be left with no road to take.
        if (Array.Find(locations, location => location.hiddenCompany.isPlayerHere) is { } reached)
            player.companyIndex = reached.startCompany.index;
    }

    private static bool IsOn(DateTime now) => now.Date == AnniversaryDate
        || (now.Date > AnniversaryDate && now - (player.fourthAnniversarySave?.startDateTime ?? DateTime.MinValue) <= Duration);

    private void Run()
    {
        if (!isAnnounced)
            Say(Localization.GetString("FourthAnniversaryAnnouncement"));
        isAnnounced = true;

        foreach (var location in locations.Where(location => !location.isCompleted))
        {
            if (location.startCompany.isPlayerHere)
                Reveal(location);
            else if (location.hiddenCompany.isPlayerHere)
                HandOverPresent(location);
        }
        isActive = true;
        Save();
    }

    private static void Reveal(Location location)
    {
        location.hiddenCompany.Reveal();
        location.hiddenRoad.isShown = true;
    }

    private void HandOverPresent(Location location)
    {
        location.isCompleted = true;
        RepairAndRefuel(Game.vehicleData!);

        var dearest = GameData.instance.vehicles.Where(truck => player.FindVehicleSave(truck.id) is not null)
            .Max(truck => truck.price);
        var present = Math.Clamp(dearest, MinTruckPrice, MaxTruckPrice) / PresentsPerTruck;
        player.Earn(present);

        var found = locations.Count(other => other.isCompleted);
        Say(found < locations.Length
            ? Localization.GetString("FoundPresents", found, present)
            : Localization.GetString("FourthAnniversaryReward", present));
    }

    private static void RepairAndRefuel(VehicleData truck)
    {
        var saved = player.FindVehicleSave(truck.id)!;
        saved.health = truck.health = VehicleData.FullHealth;
        saved.fuel = truck.fuel = truck.fuelCapacity;
    }

    private void Say(string text)
    {
        messageLabel.Text = text;
        message.SetActive(true);
    }

    private void Load()
    {
        foreach (var (location, isCompleted) in locations.Zip(record?.isLocationsCompleted ?? []))
            location.isCompleted = isCompleted;
    }

    private void Save()
    {
        var saved = player.fourthAnniversarySave = record ?? new FourthAnniversarySave(locations.Length, Clock.LocalNow);
        saved.isAnnounced = isAnnounced;
        foreach (var (index, location) in locations.Index())
            saved.isLocationsCompleted[index] = location.isCompleted;
    }
}
