namespace Haulway.Services;

/// <summary>A store's in-app review flow.</summary>
public interface IReviewProvider
{
    /// <summary>Answers true when the flow ran without an error.</summary>
    void RequestReview(Action<bool> callback);
}
