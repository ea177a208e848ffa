/*
 * Enabling the window starts a routine that hides the rows, attaches `OnPurchased` to the shared
 * purchasing module, waits until that is ready and then fills in the prices. Purchases go out by
 * product index and come back through `OnPurchased`, which pays the money and asks for a save.
 */
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Vantrel.Analytics;
using Vantrel.InAppPurchasing;

namespace Haulway.Services;

/// <summary>The bank, which sells packs of money. Its spinner turns until the store has named every price.</summary>
public sealed class IapWindow : Component
{
    internal CircularLoadingIndicator _loadingIndicator = null!;
    internal SceneObject _rowsContainer = null!;

    /// <summary>The button that opens the bank. It is switched off once it turns out that there is no store.</summary>
    internal Button _iapButton = null!;

    public required ProductDefinition[] _products { private get; init; }

    /// <summary>In the order of the products.</summary>
    public required Label[] _priceLabels { private get; init; }

    public void Purchase(int productIndex) => InAppPurchasing.activeModule?.Purchase(_products[productIndex].googlePlayId);

    /// <summary>
    /// The purchase ledger calls this once per unit and measures the money gained across the calls,
    /// so the payout must be added before this returns.
    /// </summary>
    public void OnPurchased(ProductDefinition product)
    {
        if (product.type == ProductDefinition.Type.Consumable)
            Player.instance.AddMoneyForDonate(product.payout);
        SaveManager.RequestSave();
        Analytics.instance?.ReportEvent("purchasing_completed", new() { ["id"] = product.googlePlayId });
    }

    public void UpdatePrices()
    {
        // The window can be gone by the time the prices are asked for.
        if (IsGone)
            return;

        for (var i = 0; i < _products.Length; i++)
        {
            // One missing price leaves the rows hidden and the spinner turning, though earlier
            // labels are already filled.
            if (InAppPurchasing.activeModule?.GetProductMetadata(_products[i].googlePlayId) is not { } metadata)
                return;
            _priceLabels[i].Text = Localization.GetString("Buy", metadata.localizedPriceString);
        }
        ShowRows(true);
    }

    protected override void OnEnable() => StartRoutine(InitializePurchasing());

    /// <summary>
    /// The module is static and outlives the window, so it must not keep calling a destroyed one.
    /// </summary>
    protected override void OnDestroy() => InAppPurchasing.activeModule?.ClearPurchasedListener();

    private IEnumerable<Wait> InitializePurchasing()
    {
        ShowRows(false);
        // A ready module is kept and only gets this window's listener; otherwise a new module is
        // created.
        if (InAppPurchasing.isInitialized)
            InAppPurchasing.activeModule!.SetPurchasedListener(OnPurchased);
        else
            InAppPurchasing.Initialize(_products, OnPurchased);

        yield return Wait.Until(() => InAppPurchasing.isInitialized);
        // Read only after the wait, since before the choice of store an undecided module counts as
        // active.
        _iapButton.Interactable = InAppPurchasing.isActive;
        UpdatePrices();
    }

    private void ShowRows(bool isReady)
    {
        _rowsContainer.SetActive(isReady);
        _loadingIndicator.SetActive(!isReady);
    }
}
