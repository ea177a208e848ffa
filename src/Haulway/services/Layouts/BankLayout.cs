/*
 * Builds the bank's button and its hidden window of money packs, and adds both to the row it is
 * given. AddTo creates the IapWindow first and lets the builders fill its fields through out
 * parameters. Pack draws one product and hands its empty price label back. The button also goes to
 * a BankEntrance attached to the row.
 */
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Vantrel.InAppPurchasing;

namespace Haulway.Services;

/// <summary>The bank's button and its window of money packs.</summary>
internal static class BankLayout
{
    private const float Width = 912;
    private const float ShelfHeight = 304;

    public static void AddTo(Element buttons)
    {
        var products = MoneyPacks.all;
        // Slot i takes the price label of product i, and Purchase receives the same index, so the
        // products and labels must keep one order.
        var prices = new Label[products.Length];
        var bank = new IapWindow { _products = products, _priceLabels = prices };

        var packs = Ui.Row().Filling().Aligning(across: Align.Stretch).Out(out bank._rowsContainer);
        // Each pass has its own i, so each button keeps its own index: the third pack calls
        // Purchase(2).
        foreach (var (i, product) in products.Index())
            packs.Holding(Pack(product, () => bank.Purchase(i), out prices[i]));

        var title = Ui.Title(Icons.Bank, Ui.Heading("Bank"));
        var shelf = Ui.Box("Shelf", packs, Ui.Spinner(out bank._loadingIndicator)).Sized(height: ShelfHeight);
        var window = Ui.Window("BankWindow", Width, title, null, shelf).With(bank).Hidden();
        var open = Ui.IconButton("Bank", Icons.Bank, () => window.Object.SetActive(true)).Out(out bank._iapButton).Hidden();
        buttons.Holding(open, window).With(new BankEntrance { button = open.Object });
    }

    private static Element Pack(ProductDefinition product, Action buy, out Label price) =>
        Ui.Column(
                Ui.Picture(Sprite.Load("services/money-packs.svg", product.currentId)).Aligned(Align.Center),
                Ui.Quiet($"Pack_{product.currentId}").TextAligned(Align.Center),
                Ui.Row(Ui.Coin(), Ui.Heading().Reading(Numbers.Write(product.payout, "N0")).Wrapping(false))
                    .Spaced(Theme.Gap).Aligning(along: Align.Center),
                Ui.Spacer(),
                Ui.PrimaryButton("Buy", buy, Ui.Caption(out price).FontSize(Theme.CompactFont).Wrapping()).Padded(Theme.Gap, 0))
            .Named(product.currentId).Spaced(Theme.Gap).Padded(Theme.WideGap).OnPanel(Theme.Sunken).Growing();
}
