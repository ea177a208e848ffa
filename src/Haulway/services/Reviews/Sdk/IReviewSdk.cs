namespace Haulway.Services;

/// <summary>The main store's in-app review library. A task that faults is a step that ended with an error.</summary>
public interface IReviewSdk
{
    /// <summary>Gives the ticket that <see cref="LaunchFlow"/> needs.</summary>
    Task<string> RequestFlow();

    /// <summary>Whether a dialog appears is the store's decision, and is not reported.</summary>
    Task LaunchFlow(string ticket);
}
