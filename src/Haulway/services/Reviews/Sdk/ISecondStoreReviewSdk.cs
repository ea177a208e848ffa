namespace Haulway.Services;

/// <summary>The second store's in-app review library. Each step answers whether it succeeded.</summary>
public interface ISecondStoreReviewSdk
{
    bool Initialize();

    void RequestFlow(Action<bool> callback);

    void LaunchFlow(Action<bool> callback);
}
