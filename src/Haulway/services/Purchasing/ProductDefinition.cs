namespace Vantrel.InAppPurchasing;

/// <summary>Something the game sells: its id in each store, and the money that one unit pays out.</summary>
public sealed record ProductDefinition(
    ProductDefinition.Type type, string googlePlayId, string appStoreId, string yandexGamesId, int payout)
{
    /// <summary>The general store's library numbers the kinds alike.</summary>
    public enum Type
    {
        Consumable,
        NonConsumable,
        Subscription,
        Unknown,
    }

    /// <summary>The two Android stores share their ids.</summary>
    public string ruStoreId => googlePlayId;

    public string currentId => googlePlayId;
}
