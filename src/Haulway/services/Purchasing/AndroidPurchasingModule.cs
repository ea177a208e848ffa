/*
 * Starts the general store first, because only its quoted price reveals the player's currency, and
 * picks the module to use in its ready callback. Until then `activeModule` is null, so prices are
 * null, purchases do nothing and the listener waits in `_onPurchased`. Afterwards calls are
 * forwarded to the chosen module.
 */
using Haulway.Services;

namespace Vantrel.InAppPurchasing;

/// <summary>Chooses between the two Android stores, by the remote flags and the currency that the general store quotes.</summary>
public sealed class AndroidPurchasingModule : IPurchasingModule
{
    private const string SecondStoreCurrency = "RUB";

    private PurchasedHandler? _onPurchased;

    /// <summary>Null until the general store has answered.</summary>
    public IPurchasingModule? activeModule { get; private set; }

    public bool isInitialized => activeModule is { isInitialized: true };

    public void Initialize(ProductDefinition[] products)
    {
        // The general store delivers its open orders while it starts, before any choice is made.
        var store = new StorePurchasingModule();
        if (RemoteConfig.isGooglePlayPurchasingEnabled)
            store.SetPurchasedListener(_onPurchased);
        store.Initialize(products, () => ChooseModule(store, products));
    }

    public void SetPurchasedListener(PurchasedHandler? purchased)
    {
        if (activeModule is null)
            _onPurchased = purchased;
        else
            activeModule.SetPurchasedListener(purchased);
    }

    public void ClearPurchasedListener()
    {
        _onPurchased = null;
        activeModule?.ClearPurchasedListener();
    }

    public ProductMetadata? GetProductMetadata(string productId) => activeModule?.GetProductMetadata(productId);

    public void Purchase(string productId) => activeModule?.Purchase(productId);

    private void ChooseModule(StorePurchasingModule store, ProductDefinition[] products)
    {
        // An empty product list or a missing price gives null, which never equals the second
        // store's currency, so the choice falls to the other branch.
        var currency = products is [var first, ..] ? store.GetProductMetadata(first.googlePlayId)?.isoCurrencyCode : null;
        if (RemoteConfig.isRuStorePurchasingEnabled && currency == SecondStoreCurrency)
        {
            // Without a listener, the ledger leaves uncredited orders that still arrive from the
            // general store open.
            store.ClearPurchasedListener();
            activeModule = new RuStorePurchasingModule();
            // The listener goes in before the start, which can already deliver unfinished
            // purchases.
            activeModule.SetPurchasedListener(_onPurchased);
            activeModule.Initialize(products);
        }
        else
        {
            // With its flag off, the general store served only to quote the currency.
            activeModule = RemoteConfig.isGooglePlayPurchasingEnabled ? store : new DummyPurchasingModule();
        }

        _onPurchased = null;
    }
}
