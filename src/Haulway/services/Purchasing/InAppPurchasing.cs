using Haulway.Services;

namespace Vantrel.InAppPurchasing;

/// <summary>Holds the purchasing module that is in use.</summary>
public static class InAppPurchasing
{
    public static IPurchasingModule? activeModule { get; private set; }

    public static bool isInitialized => activeModule is { isInitialized: true };

    /// <summary>A real store is in use, or may still be chosen.</summary>
    public static bool isActive =>
        activeModule is not (null or DummyPurchasingModule or AndroidPurchasingModule { activeModule: DummyPurchasingModule });

    public static void Initialize(ProductDefinition[] products, PurchasedHandler onPurchased)
    {
        activeModule = RemoteConfig.isAndroidPurchasingEnabled ? new AndroidPurchasingModule() : new DummyPurchasingModule();
        activeModule.SetPurchasedListener(onPurchased);
        activeModule.Initialize(products);
    }
}
