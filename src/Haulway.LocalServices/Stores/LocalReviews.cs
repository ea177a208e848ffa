using Haulway.LocalServices.Screens;
using Haulway.Services;

namespace Haulway.LocalServices.Stores;

/// <summary>Both stores' review flow: a card that leads to the store page. With no page to lead to, nobody is bothered.</summary>
public sealed class LocalReviews(string storeUrl) : IReviewSdk, ISecondStoreReviewSdk
{
    public Task<string> RequestFlow() => Task.FromResult(storeUrl);

    public Task LaunchFlow(string ticket)
    {
        ShowCard();
        return Task.CompletedTask;
    }

    public bool Initialize() => true;

    public void RequestFlow(Action<bool> callback) => callback(true);

    public void LaunchFlow(Action<bool> callback)
    {
        ShowCard();
        callback(true);
    }

    private void ShowCard()
    {
        if (storeUrl != "")
            ReviewCard.Show(storeUrl);
    }
}
