/*
 * Plays a payment service whose purchases are kept as JSON records in a folder. Purchase shows the
 * payment sheet and, once paid, stores a record that GetPurchases can list later.
 * ConfirmTwoStepPurchase and Acknowledge both go through Update, which changes the record or
 * removes it once IsSettled holds. All disk access is queued on the worker, so these steps run in
 * the order they were called.
 */
using Haulway.Engine;
using Haulway.LocalServices.Screens;
using Vantrel.InAppPurchasing;

namespace Haulway.LocalServices.Stores;

/// <summary>The second store as a sandbox. A payment lies on disk until it is both confirmed and acknowledged.</summary>
public sealed class SandboxSecondStore(SandboxPriceList prices, string folder, ServiceWorker worker) : IPaymentSdk
{
    private readonly JsonShelf<Payment> payments = new(folder);

    public void GetAvailability(Action<bool> callback) => worker.Do(payments.Prepare, callback);

    public void GetProducts(IReadOnlyList<string> productIds, Action<IReadOnlyList<StoreProduct>?> callback) =>
        callback(prices.Find(productIds));

    public void Purchase(string productId, Payment.Kind preferredKind, Action<Payment?> callback)
    {
        // Matches only when exactly one product is found; an unknown id answers null without
        // showing a sheet.
        if (prices.Find([productId]) is [var product])
            StoreSheet.Show("SandboxSecondStore", product.metadata, Pay, () => callback(null));
        else
            callback(null);

        void Pay()
        {
            var payment = new Payment(
                $"payment-{Guid.NewGuid():N}", productId, preferredKind, Payment.Status.Paid, Payment.Acknowledgement.Pending);
            // The payment is reported only after it has been stored. If storage refuses it, the
            // answer is null, the same as for a cancelled sheet.
            worker.Do(() => payments.Put(payment.purchaseId, payment), isPaid => callback(isPaid ? payment : null));
        }
    }

    public void GetPurchases(Action<IReadOnlyList<Payment>?> callback) => worker.Ask(payments.List, callback);

    public void ConfirmTwoStepPurchase(string purchaseId) =>
        Update(purchaseId, payment => payment with { status = Payment.Status.Confirmed });

    public void Acknowledge(string purchaseId) =>
        Update(purchaseId, payment => payment with { acknowledgement = Payment.Acknowledgement.Acknowledged });

    public void OpenAuthorization() => Log.Info("The sandbox store needs no account.");

    /// <summary>
    /// A one-step payment is settled by acknowledgement alone. A two-step one that is acknowledged
    /// but still Paid stays stored until it is confirmed; the two calls may come in either order.
    /// </summary>
    private static bool IsSettled(Payment payment) =>
        payment.acknowledgement == Payment.Acknowledgement.Acknowledged
        && payment is not { kind: Payment.Kind.TwoStep, status: Payment.Status.Paid };

    /// <summary>
    /// Reading, changing and writing form a single job, so a confirmation and an acknowledgement in
    /// quick succession cannot overwrite each other's change.
    /// </summary>
    private void Update(string purchaseId, Func<Payment, Payment> change) =>
        worker.Do(() =>
        {
            // An unknown id, or one already settled and removed, is ignored.
            if (payments.Find(purchaseId) is not { } stored)
                return;

            var changed = change(stored);
            if (IsSettled(changed))
                payments.Remove(purchaseId);
            else
                payments.Put(purchaseId, changed);
        });
}
