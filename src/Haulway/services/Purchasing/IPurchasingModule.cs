namespace Vantrel.InAppPurchasing;

/// <summary>A store that sells the game's products.</summary>
public interface IPurchasingModule
{
    /// <summary>Products and open purchases have been fetched: the module can show prices and sell.</summary>
    bool isInitialized { get; }

    void Initialize(ProductDefinition[] products);

    void SetPurchasedListener(PurchasedHandler? purchased);

    /// <summary>Purchases that arrive without a listener stay open at the store, which delivers them again.</summary>
    void ClearPurchasedListener();

    /// <summary>Null for a product that the store does not offer.</summary>
    ProductMetadata? GetProductMetadata(string productId);

    void Purchase(string productId);
}
