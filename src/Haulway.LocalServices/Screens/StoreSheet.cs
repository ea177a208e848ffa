/*
 * Opens a payment window with the product's title, description and price, a sandbox notice and a
 * pay button. It charges nothing and stores nothing itself: the caller's pay action does the work
 * after the window has closed.
 */
using Haulway.Engine.UI;
using Haulway.Foundation;
using Vantrel.InAppPurchasing;

namespace Haulway.LocalServices.Screens;

/// <summary>The sandbox stores' payment sheet.</summary>
internal static class StoreSheet
{
    private const float Width = 520;

    /// <summary>
    /// Closing the window runs cancel, and null makes that a silent close. Pay and cancel exclude
    /// each other, as either one closes the sheet first.
    /// </summary>
    public static void Show(string storeNameKey, ProductMetadata product, Action pay, Action? cancel)
    {
        var overlay = new Overlay();
        var receipt = Ui.Paper(
            Ui.Row(
                    Ui.Column(
                        Ui.Text().Strong().Reading(product.localizedTitle), Ui.Quiet().Reading(product.localizedDescription))
                        .Spaced(Theme.SmallGap).Growing(),
                    Ui.Value(out _).Reading(product.localizedPriceString))
                .Padded(0, Theme.Gap));
        var payCaption = Ui.Caption().Reading(Localization.GetString("PayPrice", product.localizedPriceString));

        overlay.Open(Ui.Window(
            "StoreSheet",
            Width,
            Ui.Title(Icons.Cart, Ui.Heading(storeNameKey)),
            overlay.Closing(cancel),
            receipt,
            Ui.Row(Badge.Of(Icons.Shield, Theme.Good, Theme.Target), Ui.Text("SandboxNotice").Wrapping().Growing()),
            Ui.PrimaryButton("Pay", overlay.Closing(pay), payCaption)));
    }
}
