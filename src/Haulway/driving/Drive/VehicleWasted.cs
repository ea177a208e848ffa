/*
 * Holds the truck in park while the player chooses how to get it going again. OnCreate remembers
 * the gear, works out the price and fills in the texts. Refuel and Repair go through Buy, which
 * checks the money, and a watched ad skips that check; both end in Close, which takes the price
 * and destroys the window. OnDestroy then gives the gear back, also when something else destroys
 * the window.
 */
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Services;
using Haulway.Vehicles;
using Haulway.WorldMap;

namespace Haulway.Driving;

/// <summary>The window of a stranded truck: help at double the price, help for an ad, or back to the garage.</summary>
public sealed class VehicleWasted : Component
{
    public const string OutOfFuelTemplate = "Prefabs/UI/OutOfFuelWindow";
    public const string DestroyedTemplate = "Prefabs/UI/DestroyedWindow";

    private const int RoadsidePriceFactor = 2;

    private static readonly TimeSpan FullHelpInterval = TimeSpan.FromHours(1);

    internal Label headText = null!;
    internal Label costText = null!;
    internal Label adText = null!;
    internal Label garageText = null!;
    internal Button adButton = null!;
    internal Image refuelButtonImage = null!;

    private VehicleController truck = null!;
    /// <summary>
    /// Set by OfferRepair or OfferFuel before SetTexts shows it, and the same number is charged by
    /// Buy.
    /// </summary>
    private int cost;
    private Gearbox.Mode prevGearboxMode;

    public enum Type { OutOfFuel, Destroyed }

    public required Type type { get; init; }

    /// <summary>An ad has already helped within the hour, so the next one helps only halfway.</summary>
    public static bool isLimitReached => Clock.LocalNow - Clock.FromTicks(Player.instance.lastAdRefuelTicks) < FullHelpInterval;

    public void Refuel() => Buy(() => truck.fuel = truck.fuelCapacity);

    public void Repair() => Buy(() => truck.health = VehicleData.FullHealth);

    public void ShowAd() => AdsManager.ShowRewardedAd(() =>
    {
        // The ad reports back later, and by then the window may have been destroyed, for instance
        // because the truck reached a gas station.
        if (IsGone)
            return;
        // Read before the time of this ad is stored below, or the ad would count against itself
        // and help only halfway. With half a share, a tank of 300 is set to 150.
        var share = isLimitReached ? 0.5f : 1;
        if (type == Type.Destroyed)
            truck.health = (int)(VehicleData.FullHealth * share);
        else
            truck.fuel = truck.fuelCapacity * share;
        Close(price: 0);
        Player.instance.lastAdRefuelTicks = Clock.LocalNow.Ticks;
    });

    public void BackToGarage()
    {
        Player.instance.inCity = true;
        Player.instance.companyIndex = Map.nearestCityIndex;
        Game.SetEnabled(false);
        Game.cargo = null;
        // Saved while the rig still exists, since the next line destroys it. The truck goes to the
        // garage unrepaired and unfuelled, and nothing is charged here.
        Game.SaveVehicleAndTrailerData();
        Game.DestroyVehicleAndCargo();
        Scenes.Load(SceneNames.Garage);
    }

    protected override void OnCreate()
    {
        Game.ReportYandexGameplayApi(false);
        truck = Game.vehicleController!;
        // Must be read before park is set, or OnDestroy would leave the truck in park.
        prevGearboxMode = truck.transmission.gearbox.mode;
        truck.transmission.gearbox.mode = Gearbox.Mode.P;

        if (type == Type.Destroyed)
            OfferRepair(truck.data);
        else
            OfferFuel(truck.data);
        adButton.Interactable = AdsManager.isAvailable;
        garageText.Text = Localization.GetString("BackToGarage");
    }

    protected override void OnDestroy()
    {
        // BackToGarage destroys the truck before the window goes, so there may be no gearbox left
        // to restore.
        if (truck.Exists())
            truck.transmission.gearbox.mode = prevGearboxMode;
    }

    private void OfferRepair(VehicleData data)
    {
        // Rounded up before doubling: damage worth 10.2 becomes 11 and costs 22.
        cost = RoadsidePriceFactor * Maths.CeilToInt(data.damageValue);
        SetTexts("Destroyed", "RepairForDoubleCost", "RepairForAd", "RepairHalfwayForAd");
    }

    private void OfferFuel(VehicleData data)
    {
        // The price is for a whole tank, whatever is left in it, and is rounded after doubling: 50
        // units at 0.205 come to 20.5, so 21.
        cost = Maths.CeilToInt(data.fuelCapacity * data.fuelUnitPrice * RoadsidePriceFactor);
        refuelButtonImage.Sprite = data.GetValueByEngineType(Icons.Fuel, Icons.Charge);
        if (data.engine is InternalCombustionEngineData)
            SetTexts("OutOfFuel", "RefuelForDoubleCost", "RefuelForAd", "RefuelHalfwayForAd");
        else
            SetTexts("OutOfCharge", "RechargeForDoubleCost", "RechargeForAd", "RechargeHalfwayForAd");
    }

    private void SetTexts(string headKey, string costKey, string adKey, string halfwayAdKey)
    {
        headText.Text = Localization.GetString(headKey);
        costText.Text = Localization.GetString(costKey, cost);
        adText.Text = Localization.GetString(isLimitReached ? halfwayAdKey : adKey);
    }

    private void Buy(Action help)
    {
        // Money equal to the price is enough and leaves zero. When it falls short the window stays
        // open, so the ad and the garage can still be chosen.
        if (Player.instance.money < cost)
        {
            PopupMessage.Show(Localization.GetString("NotEnoughMoney"));
            return;
        }
        help();
        Close(cost);
    }

    private void Close(int price)
    {
        // Cancels an ad still on its way, since the truck has been helped by now.
        AdsManager.CancelShowing();
        Player.instance.money -= price;
        Object.Destroy();
        Game.ReportYandexGameplayApi(true);
    }
}
