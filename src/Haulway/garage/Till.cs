using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>How the garage takes money: nothing is paid without a question, or saved without what it bought.</summary>
internal static class Till
{
    /// <summary>Asks for the price; a player who cannot pay it hears so after agreeing.</summary>
    public static void AskThenCharge(string questionKey, int price, Action deliver) =>
        PopupDialog.Show(Localization.GetString(questionKey, price), () => Charge(price, deliver), showCloseButton: true);

    /// <summary>The same, but a player who cannot pay is not asked.</summary>
    public static void AskIfAffordable(string questionKey, int price, Action deliver)
    {
        if (CheckFunds(price))
            AskThenCharge(questionKey, price, deliver);
    }

    /// <summary>Writes the truck into its record and asks for a save.</summary>
    public static void Record(VehicleData truck)
    {
        Player.instance.FindVehicleSave(truck.id)?.Set(truck);
        Player.instance.Save();
    }

    private static void Charge(int price, Action deliver)
    {
        if (!CheckFunds(price))
            return;
        deliver();
        Player.instance.money -= price;
        Player.instance.Save();
    }

    private static bool CheckFunds(int price)
    {
        var canPay = Player.instance.money >= price;
        if (!canPay)
            PopupMessage.Show(Localization.GetString("NotEnoughMoney"));
        return canPay;
    }
}
