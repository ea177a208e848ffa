/*
 * Runs the store's two steps, requesting a flow and then launching it, in a global coroutine that
 * polls each task once per frame. The callback gets false when there is no SDK or a step fails.
 */
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>Asks for a review through the main store.</summary>
public sealed class GooglePlayReviewProvider : IReviewProvider
{
    public void RequestReview(Action<bool> callback)
    {
        if (Sdks.review is { } sdk)
            GlobalCoroutine.Start(RunFlow(sdk, callback));
        else
            callback(false);
    }

    private static IEnumerable<Wait> RunFlow(IReviewSdk sdk, Action<bool> callback)
    {
        var request = sdk.RequestFlow();
        while (!request.IsCompleted)
            yield return Wait.NextFrame;
        // Reading `Result` of a failed or cancelled task would throw.
        if (!request.IsCompletedSuccessfully)
        {
            callback(false);
            yield break;
        }

        var launch = sdk.LaunchFlow(request.Result);
        while (!launch.IsCompleted)
            yield return Wait.NextFrame;
        callback(launch.IsCompletedSuccessfully);
    }
}
