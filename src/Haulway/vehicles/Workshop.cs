using Haulway.Foundation;
using Haulway.Services;

namespace Haulway.Vehicles;

/// <summary>
/// Fuel and repairs at the ordinary price, or for an ad when the money is short. The garage, the map and the drive offer them.
/// </summary>
public static class Workshop
{
    public static void OfferRepair(VehicleData truck, Action? done = null) =>
        Offer(truck.repairCost, "RepairIsNotRequired", "RepairVehicleFor", "RepairForAd", done + Player.instance.Save, () =>
            Player.instance.FindVehicleSave(truck.id)!.health = truck.health = VehicleData.FullHealth);

    public static void OfferRefuel(VehicleData truck, Action? done = null)
    {
        var (notRequiredKey, paidKey, adKey) = truck.GetValueByEngineType(
            ("RefuelIsNotRequired", "RefuelVehicleFor", "RefuelForAd"),
            ("RechargeIsNotRequired", "RechargeVehicleFor", "RechargeForAd"));
        Offer(truck.refuelCost, notRequiredKey, paidKey, adKey, done + Player.instance.Save, () =>
            Player.instance.FindVehicleSave(truck.id)!.fuel = truck.fuel = truck.fuelCapacity);
    }

    /// <summary>Says that the money is short, and offers the same help for a rewarded ad.</summary>
    public static void OfferForAd(string helpKey, Action help) => PopupDialog.Show(
        Localization.GetString("NotEnoughMoney") + "\n"
        + Localization.GetString("AdOfferQuestion", Localization.GetString(helpKey)),
        () => AdsManager.ShowRewardedAd(help),
        showCloseButton: true);

    private static void Offer(int cost, string notRequiredKey, string paidKey, string adKey, Action done, Action work)
    {
        if (cost <= 0)
            PopupMessage.Show(Localization.GetString(notRequiredKey));
        else if (Player.instance.money >= cost)
            PopupDialog.Show(Localization.GetString(paidKey, cost), Pay + work + done, showCloseButton: true);
        else
            OfferUnpaid(paidKey, adKey, work + done);

        void Pay() => Player.instance.money -= cost;
    }

    /// <summary>For a player who cannot pay: the help for an ad, or for nothing where no ad can ever be shown.</summary>
    public static void OfferUnpaid(string paidKey, string adKey, Action help)
    {
        if (AdsManager.activeAdsPlatform is not null)
            OfferForAd(adKey, help);
        else
            OfferFree(paidKey, help);
    }

    /// <summary>
    /// Where no ad can ever be shown, a player who cannot pay would be left with a dry or broken truck, or far from any garage,
    /// for good, so the help is given for nothing instead.
    /// </summary>
    private static void OfferFree(string paidKey, Action help) =>
        PopupDialog.Show(Localization.GetString(paidKey, 0), help, showCloseButton: true);
}
