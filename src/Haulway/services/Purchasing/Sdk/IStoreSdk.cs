namespace Vantrel.InAppPurchasing;

/// <summary>The purchasing library of the general app store.</summary>
public interface IStoreSdk
{
    IStoreController CreateController();
}
