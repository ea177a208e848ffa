using Vantrel.InAppPurchasing;

namespace Haulway.Services;

/// <summary>Purchasing where there is no store: always ready, with empty prices and nothing to sell.</summary>
public sealed class DummyPurchasingModule : IPurchasingModule
{
    public bool isInitialized => true;

    public void Initialize(ProductDefinition[] products) { }

    public void SetPurchasedListener(PurchasedHandler? purchased) { }

    public void ClearPurchasedListener() { }

    public ProductMetadata GetProductMetadata(string productId) => new("", "", "", "", 0);

    public void Purchase(string productId) { }
}
