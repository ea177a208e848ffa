/*
 * Takes the second store's review steps in order, initialise, request, then launch, and answers
 * false at the first that fails or when no library is plugged in.
 */
namespace Haulway.Services;

/// <summary>Asks for a review through the second store.</summary>
public sealed class RuStoreReviewProvider : IReviewProvider
{
    public void RequestReview(Action<bool> callback)
    {
        if (Sdks.secondStoreReview is not { } sdk || !sdk.Initialize())
        {
            callback(false);
            return;
        }

        sdk.RequestFlow(isReady =>
        {
            if (isReady)
                sdk.LaunchFlow(callback);
            else
                callback(false);
        });
    }
}
