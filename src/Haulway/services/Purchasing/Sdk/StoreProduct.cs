namespace Vantrel.InAppPurchasing;

/// <summary>A product fetched from a store.</summary>
public sealed record StoreProduct(string id, ProductMetadata metadata, bool isAvailableToPurchase);
