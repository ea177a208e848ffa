/*
 * Plays a store whose controller reports everything through events. The expected course is
 * Connect, FetchProducts, FetchPurchases, then Purchase and Confirm. Purchase shows the payment
 * sheet, and Pay stores the order before PurchasePending announces it; Confirm removes it. Orders
 * left unconfirmed are announced again by FetchPurchases, so a handler must be ready to see the
 * same order more than once.
 */
using Haulway.LocalServices.Screens;
using Vantrel.InAppPurchasing;

namespace Haulway.LocalServices.Stores;

/// <summary>The general store as a sandbox. An order lies on disk from its payment until the game confirms it.</summary>
public sealed class SandboxStore(SandboxPriceList prices, string folder, ServiceWorker worker) : IStoreSdk
{
    public IStoreController CreateController() => new Controller(prices, new JsonShelf<PendingOrder>(folder), worker);

    private sealed class Controller(SandboxPriceList prices, JsonShelf<PendingOrder> orders, ServiceWorker worker)
        : IStoreController
    {
        /// <summary>
        /// Each fetch replaces the whole array, so FindProduct knows only the products of the
        /// latest one.
        /// </summary>
        private StoreProduct[] fetched = [];

        public event Action? Connected;
        public event Action<string>? Disconnected;
        public event Action? ProductsFetched;
        public event Action<string>? ProductsFetchFailed;
        public event Action? PurchasesFetched;
        public event Action<string>? PurchasesFetchFailed;
        public event Action<PendingOrder>? PurchasePending;

        public void Connect() =>
            worker.Do(orders.Prepare, isReady =>
            {
                if (isReady)
                    Connected?.Invoke();
                else
                    Disconnected?.Invoke("There is nowhere to keep orders");
            });

        /// <summary>
        /// Raises its event before it returns, unlike the calls that go through the worker, so
        /// handlers must be attached beforehand. Ids that are not on offer are left out silently,
        /// and the fetch fails only if none is found.
        /// </summary>
        public void FetchProducts(IReadOnlyList<(string id, int type)> products)
        {
            fetched = prices.Find(products.Select(product => product.id));
            if (fetched.Length > 0)
                ProductsFetched?.Invoke();
            else
                ProductsFetchFailed?.Invoke("None of the products is on offer");
        }

        public void FetchPurchases() =>
            worker.Ask(orders.List, open =>
            {
                if (open is null)
                {
                    PurchasesFetchFailed?.Invoke("The orders could not be read");
                    return;
                }

                // Each open order is announced before PurchasesFetched, so that event also marks
                // the end of the replay.
                foreach (var order in open)
                    PurchasePending?.Invoke(order);
                PurchasesFetched?.Invoke();
            });

        public StoreProduct? FindProduct(string id) => Array.Find(fetched, product => product.id == id);

        /// <summary>
        /// With no cancel action, closing the sheet raises no event.
        /// </summary>
        public void Purchase(StoreProduct product) => StoreSheet.Show("SandboxStore", product.metadata, () => Pay(product), null);

        public void Confirm(PendingOrder order) => worker.Do(() => orders.Remove(order.transactionId!));

        private void Pay(StoreProduct product)
        {
            var order = new PendingOrder($"order-{Guid.NewGuid():N}", [new(product.id, quantity: 1)]);
            // Stored first, so that an announced order survives a restart before it is confirmed.
            // If the write fails, no event follows.
            worker.Do(() => orders.Put(order.transactionId!, order), isPaid =>
            {
                if (isPaid)
                    PurchasePending?.Invoke(order);
            });
        }
    }
}
