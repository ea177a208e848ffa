namespace Vantrel.InAppPurchasing;

/// <summary>
/// One connection to the general app store. Events are raised on the main thread; failures carry a description.
/// </summary>
public interface IStoreController
{
    event Action? Connected;

    event Action<string>? Disconnected;

    event Action? ProductsFetched;

    event Action<string>? ProductsFetchFailed;

    event Action? PurchasesFetched;

    event Action<string>? PurchasesFetchFailed;

    /// <summary>An order is paid for. The store delivers it at every fetch until it is confirmed.</summary>
    event Action<PendingOrder>? PurchasePending;

    void Connect();

    void FetchProducts(IReadOnlyList<(string id, int type)> products);

    void FetchPurchases();

    StoreProduct? FindProduct(string id);

    void Purchase(StoreProduct product);

    void Confirm(PendingOrder order);
}
