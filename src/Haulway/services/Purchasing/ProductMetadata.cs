namespace Vantrel.InAppPurchasing;

/// <summary>A product as a store presents it to this player.</summary>
public sealed record ProductMetadata(
    string localizedPriceString,
    string localizedTitle,
    string localizedDescription,
    string isoCurrencyCode,
    decimal localizedPrice);
