namespace Vantrel.InAppPurchasing;

/// <summary>Credits one bought unit of a product.</summary>
public delegate void PurchasedHandler(ProductDefinition product);
