using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>
/// Asks for a store review at milestones of progress: once for each at most, and never twice within a cooldown.
/// </summary>
public static class ReviewUtility
{
    private const string _lastRequestKey = "store_review_last_request";
    private const string _lastMilestoneKey = "store_review_last_milestone";

    /// <summary>When no review is due, nothing happens and the callback is not called.</summary>
    public static void TryRequestReview(int currentProgress, int[] milestones, TimeSpan cooldown, Action<bool>? callback = null)
    {
        if (!ShouldRequestReview(currentProgress, milestones, cooldown, out var milestone))
            return;

        RequestReview(isSuccess =>
        {
            MarkReviewRequested(milestone);
            callback?.Invoke(isSuccess);
        });
    }

    /// <summary>Of several milestones passed since the last request, only the last counts.</summary>
    public static bool ShouldRequestReview(int currentProgress, int[] milestones, TimeSpan cooldown, out int reviewMilestone)
    {
        reviewMilestone = 0;
        if (Clock.UtcNow.Ticks - GamePrefs.Get<long>(_lastRequestKey) < cooldown.Ticks)
            return false;

        var lastMilestone = GamePrefs.Get<int>(_lastMilestoneKey);
        var index = Array.FindLastIndex(milestones, milestone => currentProgress >= milestone && lastMilestone < milestone);
        if (index < 0)
            return false;

        reviewMilestone = milestones[index];
        return true;
    }

    public static void RequestReview(Action<bool> callback) => GetReviewProvider().RequestReview(callback);

    public static IReviewProvider GetReviewProvider() => new GooglePlayReviewProvider();

    public static void MarkReviewRequested(int reviewMilestone)
    {
        GamePrefs.Set(_lastRequestKey, Clock.UtcNow.Ticks);
        GamePrefs.Set(_lastMilestoneKey, reviewMilestone);
        GamePrefs.Save();
    }
}
