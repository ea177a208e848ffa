/*
 * Shows each listed text in a single garage game, as one series. Messages takes the dialogs first,
 * closing each before the next, and then the notices, which it does not close. The list a key
 * stands in decides how it is shown and which button ends it, so a new key must go into the list
 * that fits its buttons.
 */
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Workbench;

/// <summary>
/// The questions and notices that no other picture shows. They differ only in their words, so they are put up directly.
/// </summary>
internal sealed class MessageShots : IShotList
{
    private const int LargeSum = 120000;

    private static readonly string[] Questions =
    [
        "ApplySettings", "BackToGarage", "BackToMap", "BackToMapFromOffroad", "BuyPartFor", "BuyTrailerFor", "CancelCargo",
        "DeleteSavedGame", "MoveToCity", "Quit", "RechargeVehicleFor", "RefuelVehicleFor", "RepaintVehicleFor",
        "RepaintVehicleForAd", "RepairVehicleFor", "SemiTrailerWarning", "UpgradeProductionCompany", "WantToResetProgress",
        "WantToResetTutorial",
    ];

    private static readonly string[] Statements =
    [
        "CoalAshWarehouseIsFull", "GiftEditionCompleted", "GiftEditionTask", "GiftEditionThanks", "GiftEditionWelcome",
        "NotEnoughCoal", "SaveFailed", "SaveRepaired", "SaveRestored", "SaveRestoredFromCloud", "SaveUnreadable",
    ];

    private static readonly string[] AdOffers = ["BackToGarageForAd", "RechargeForAd", "RefuelForAd", "RepairForAd"];

    private static readonly string[] Notices =
    [
        "ConnectionError", "MustUnloadCargo", "NoOrders", "RechargeIsNotRequired", "RefuelIsNotRequired", "TipperNotInstalled",
    ];

    public IEnumerable<Shot> Shots => [new("message", Profiles.InGarage()) { Series = Messages }];

    /// <summary>
    /// Each key becomes the ending of a picture's name, so Quit gives message-Quit.
    /// </summary>
    private static IEnumerable<string> Messages(Pilot game)
    {
        foreach (var key in Questions.Concat(Statements).Concat(AdOffers))
        {
            // Offers are put up by the workshop itself, with a callback that does nothing.
            if (AdOffers.Contains(key))
                Workshop.OfferForAd(key, () => { });
            else
                PopupDialog.Show(Localization.GetString(key, LargeSum, LargeSum), null, Questions.Contains(key));
            yield return key;
            // Statements are left by Accept, and the others by Close, so no question or offer is
            // taken up on the way.
            game.Tap(Statements.Contains(key) ? "PopupDialog/Accept" : "PopupDialog/Close");
        }
        foreach (var key in Notices)
        {
            PopupMessage.Show(Localization.GetString(key));
            yield return key;
        }
    }
}
