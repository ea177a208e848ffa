namespace Vantrel.InAppPurchasing;

/// <summary>The payment library of the second store. It answers on the main thread, with null for a failure.</summary>
public interface IPaymentSdk
{
    void GetAvailability(Action<bool> callback);

    void GetProducts(IReadOnlyList<string> productIds, Action<IReadOnlyList<StoreProduct>?> callback);

    /// <summary>Cancelling counts as a failure.</summary>
    void Purchase(string productId, Payment.Kind preferredKind, Action<Payment?> callback);

    void GetPurchases(Action<IReadOnlyList<Payment>?> callback);

    void ConfirmTwoStepPurchase(string purchaseId);

    void Acknowledge(string purchaseId);

    /// <summary>Opens the store's own sign-in.</summary>
    void OpenAuthorization();
}
