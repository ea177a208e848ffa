using Haulway.Services;

namespace Vantrel.InAppPurchasing;

/// <summary>Sells through the general app store. A failure drops the connection, and nothing retries.</summary>
public sealed class StorePurchasingModule : IPurchasingModule
{
    private PurchasedHandler? _onPurchased;
    private Action? _onInitialized;
    private IStoreController? _storeController;
    private ProductDefinition[] _products = [];

    public bool isInitialized { get; private set; }

    public void Initialize(ProductDefinition[] products, Action onInitialized)
    {
        _onInitialized = onInitialized;
        Initialize(products);
    }

    public void Initialize(ProductDefinition[] products)
    {
        if (_storeController != null)
            return;

        _products = products;
        _storeController = Sdks.store.CreateController();
        _storeController.Connected += OnConnected;
        _storeController.ProductsFetched += OnProductsFetched;
        _storeController.PurchasesFetched += OnPurchasesFetched;
        _storeController.PurchasePending += OnPurchasePending;
        _storeController.Disconnected += DiscardConnection;
        _storeController.ProductsFetchFailed += DiscardConnection;
        _storeController.PurchasesFetchFailed += DiscardConnection;
        _storeController.Connect();
    }

    public void SetPurchasedListener(PurchasedHandler? purchased) => _onPurchased = purchased;

    public void ClearPurchasedListener() => _onPurchased = null;

    public ProductMetadata? GetProductMetadata(string productId) => _storeController?.FindProduct(productId)?.metadata;

    public void Purchase(string productId)
    {
        if (_storeController?.FindProduct(productId) is { isAvailableToPurchase: true } product)
            _storeController.Purchase(product);
    }

    private void OnConnected() =>
        _storeController?.FetchProducts([.. _products.Select(product => (product.googlePlayId, (int)product.type))]);

    private void OnProductsFetched() => _storeController?.FetchPurchases();

    private void OnPurchasesFetched()
    {
        if (isInitialized)
            return;

        isInitialized = true;
        _onInitialized?.Invoke();
        _onInitialized = null;
    }

    private void OnPurchasePending(PendingOrder order)
    {
        if (string.IsNullOrEmpty(order.transactionId) || _storeController is not { } controller)
            return;

        var units = order.cart.SelectMany(item => Enumerable.Repeat(item.productId, item.quantity));
        PurchaseLedger.Settle(order.transactionId, units, _products, _onPurchased, () => controller.Confirm(order));
    }

    private void DiscardConnection(string reason)
    {
        if (_storeController == null)
            return;

        _storeController.Connected -= OnConnected;
        _storeController.ProductsFetched -= OnProductsFetched;
        _storeController.PurchasesFetched -= OnPurchasesFetched;
        _storeController.PurchasePending -= OnPurchasePending;
        _storeController.Disconnected -= DiscardConnection;
        _storeController.ProductsFetchFailed -= DiscardConnection;
        _storeController.PurchasesFetchFailed -= DiscardConnection;
        _storeController = null;
        isInitialized = false;
    }
}
