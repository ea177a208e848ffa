using Haulway.Engine;

namespace Haulway.Services;

/// <summary>Logs the request and never answers, so that it is never counted.</summary>
public sealed class FakeReviewProvider : IReviewProvider
{
    public void RequestReview(Action<bool> callback) => Log.Info("Review requested");
}
