/*
 * Start-up runs as a chain of callbacks: availability, then products, then unfinished purchases.
 * New and unfinished purchases both pass through `Process`, which has the ledger credit them to
 * the listener and only afterwards confirms or acknowledges them at the store. The listener should
 * therefore be set before `Initialize`, or purchases found at the start stay open.
 */
using Haulway.Services;

namespace Vantrel.InAppPurchasing;

/// <summary>Sells through the second store, in two-step purchases. A step that fails leaves the module where it was.</summary>
public sealed class RuStorePurchasingModule : IPurchasingModule
{
    private readonly IPaymentSdk sdk = Sdks.secondStore;
    private PurchasedHandler? _onPurchased;
    private ProductDefinition[] _productDefinitions = [];
    /// <summary>
    /// Null until a product fetch succeeds, and prices are null until then too.
    /// </summary>
    private IReadOnlyList<StoreProduct>? _products;

    public bool isInitialized { get; private set; }

    public bool isProductsLoaded => _products is not null;

    public void Initialize(ProductDefinition[] productDefinitions)
    {
        _productDefinitions = productDefinitions;
        sdk.GetAvailability(isAvailable =>
        {
            if (isAvailable)
                sdk.GetProducts([.. productDefinitions.Select(product => product.ruStoreId)], OnProductsReceived);
        });
    }

    public void SetPurchasedListener(PurchasedHandler? purchased) => _onPurchased = purchased;

    public void ClearPurchasedListener() => _onPurchased = null;

    public ProductMetadata? GetProductMetadata(string productId) =>
        _products?.FirstOrDefault(product => product.id == productId)?.metadata;

    public void Purchase(string productId) =>
        sdk.Purchase(productId, Payment.Kind.TwoStep, payment =>
        {
            // Two-step is only the preferred kind, so the payment's own kind decides whether there
            // is anything to confirm.
            if (payment is not null)
                Process(payment, confirm: payment.kind == Payment.Kind.TwoStep, acknowledge: true);
        });

    public void OpenRuStoreAuthorization() => sdk.OpenAuthorization();

    private void OnProductsReceived(IReadOnlyList<StoreProduct>? products)
    {
        if (products is null)
            return;

        _products = products;
        // The module counts as ready once products are in; it does not wait for the answer about
        // purchases.
        sdk.GetPurchases(ProcessUnfinished);
        isInitialized = true;
    }

    private void ProcessUnfinished(IReadOnlyList<Payment>? payments)
    {
        foreach (var payment in payments?.Where(payment => payment.isProduct) ?? [])
        {
            var isUnacknowledged = payment.acknowledgement == Payment.Acknowledgement.Pending;
            // A paid two-step purchase that is already acknowledged is only confirmed; a pending
            // one-step purchase is only acknowledged; a two-step one already confirmed is skipped.
            if (payment is { kind: Payment.Kind.TwoStep, status: Payment.Status.Paid })
                Process(payment, confirm: true, acknowledge: isUnacknowledged);
            else if (payment.kind == Payment.Kind.OneStep && isUnacknowledged)
                Process(payment, confirm: false, acknowledge: true);
        }
    }

    /// <summary>
    /// The callback runs only when the ledger holds the purchase as final, so a purchase that could
    /// not be saved stays open for a later start.
    /// </summary>
    private void Process(Payment payment, bool confirm, bool acknowledge) =>
        PurchaseLedger.Settle(payment.purchaseId, [payment.productId], _productDefinitions, _onPurchased, () =>
        {
            if (confirm)
                sdk.ConfirmTwoStepPurchase(payment.purchaseId);
            if (acknowledge)
                sdk.Acknowledge(payment.purchaseId);
        });
}
