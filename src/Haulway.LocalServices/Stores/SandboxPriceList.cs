using Haulway.Foundation;
using Haulway.Services;
using Vantrel.InAppPurchasing;

namespace Haulway.LocalServices.Stores;

/// <summary>What the sandbox stores offer, at make-believe prices in the configured currency.</summary>
public sealed class SandboxPriceList(string currency)
{
    private static readonly (ProductDefinition Pack, int Cents)[] Offers = [
        (MoneyPacks.wallet, 99),
        (MoneyPacks.bundle, 299),
        (MoneyPacks.briefcase, 699),
        (MoneyPacks.safe, 1499),
    ];

    // Currencies whose unit is worth about a cent, and whose prices look absurd with decimals.
    private static readonly string[] SmallUnitCurrencies = ["RUB", "JPY", "INR"];

    public StoreProduct[] Find(IEnumerable<string> ids) =>
        [.. Offers.Where(offer => ids.Contains(offer.Pack.currentId)).Select(offer => Quote(offer.Pack, offer.Cents))];

    private StoreProduct Quote(ProductDefinition pack, int cents)
    {
        var price = SmallUnitCurrencies.Contains(currency) ? cents : cents / 100m;
        var metadata = new ProductMetadata(
            localizedPriceString: Numbers.Write($"{price} {currency}"),
            localizedTitle: Localization.GetString($"Pack_{pack.currentId}"),
            localizedDescription: Numbers.Write($"${pack.payout:N0}"),
            isoCurrencyCode: currency,
            localizedPrice: price);
        return new StoreProduct(pack.currentId, metadata, isAvailableToPurchase: true);
    }
}
