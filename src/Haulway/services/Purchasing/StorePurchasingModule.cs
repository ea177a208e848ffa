/*
 * Events drive the start: connecting fetches the products, their arrival fetches the purchases,
 * and the end of that marks the module ready and runs the caller's callback once. Paid orders can
 * arrive at any point while connected and go to the ledger, which decides when to confirm them.
 * Any failure event ends in `DiscardConnection`, which returns the module to a state where
 * `Initialize` can connect again.
 */
using Haulway.Services;

namespace Vantrel.InAppPurchasing;

/// <summary>Sells through the general app store. A failure drops the connection, and nothing retries.</summary>
public sealed class StorePurchasingModule : IPurchasingModule
{
    private PurchasedHandler? _onPurchased;
    private Action? _onInitialized;
    private ProductDefinition[] _products = [];

    public bool isInitialized { get; private set; }

    /// <summary>Null while there is no connection.</summary>
    public IStoreController? storeController { get; private set; }

    public void Initialize(ProductDefinition[] products, Action onInitialized)
    {
        // Stored before connecting, so that it is in place whenever the fetch of purchases ends.
        _onInitialized = onInitialized;
        Initialize(products);
    }

    public void Initialize(ProductDefinition[] products)
    {
        // A second call during a live connection is ignored, which keeps the handlers from being
        // attached twice.
        if (storeController is not null)
            return;

        _products = products;
        storeController = Sdks.store.CreateController();
        // All handlers are attached before `Connect`, so no event it leads to is missed.
        storeController.Connected += OnConnected;
        storeController.ProductsFetched += OnProductsFetched;
        storeController.PurchasesFetched += OnPurchasesFetched;
        storeController.PurchasePending += OnPurchasePending;
        storeController.Disconnected += DiscardConnection;
        storeController.ProductsFetchFailed += DiscardConnection;
        storeController.PurchasesFetchFailed += DiscardConnection;
        storeController.Connect();
    }

    public void SetPurchasedListener(PurchasedHandler? purchased) => _onPurchased = purchased;

    public void ClearPurchasedListener() => _onPurchased = null;

    public ProductMetadata? GetProductMetadata(string productId) => storeController?.FindProduct(productId)?.metadata;

    public void Purchase(string productId)
    {
        if (storeController?.FindProduct(productId) is { isAvailableToPurchase: true } product)
            storeController.Purchase(product);
    }

    /// <summary>
    /// The cast relies on the order of the enum's members: `Consumable` is sent as 0,
    /// `NonConsumable` as 1.
    /// </summary>
    private void OnConnected() =>
        storeController?.FetchProducts([.. _products.Select(product => (product.googlePlayId, (int)product.type))]);

    private void OnProductsFetched() => storeController?.FetchPurchases();

    private void OnPurchasesFetched()
    {
        // Later fetches of purchases change nothing here.
        if (isInitialized)
            return;

        isInitialized = true;
        _onInitialized?.Invoke();
        _onInitialized = null;
    }

    private void OnPurchasePending(PendingOrder order)
    {
        // The transaction id is the ledger's key, so an order without one cannot be tracked and
        // stays unconfirmed.
        if (string.IsNullOrEmpty(order.transactionId) || storeController is not { } controller)
            return;

        // One entry per unit: two of `money_wallet` and one of `money_bundle` give three units,
        // paying 5,000 + 5,000 + 20,000 = 30,000.
        var units = order.cart.SelectMany(item => Enumerable.Repeat(item.productId, item.quantity));
        // The confirmation keeps the controller that delivered the order, since the field may be
        // null by the time the save succeeds.
        PurchaseLedger.Settle(order.transactionId, units, _products, _onPurchased, () => controller.Confirm(order));
    }

    private void DiscardConnection(string reason)
    {
        if (storeController is null)
            return;

        // Detaching keeps late events of the dropped controller from acting on a newer connection.
        storeController.Connected -= OnConnected;
        storeController.ProductsFetched -= OnProductsFetched;
        storeController.PurchasesFetched -= OnPurchasesFetched;
        storeController.PurchasePending -= OnPurchasePending;
        storeController.Disconnected -= DiscardConnection;
        storeController.ProductsFetchFailed -= DiscardConnection;
        storeController.PurchasesFetchFailed -= DiscardConnection;
        storeController = null;
        isInitialized = false;
    }
}
