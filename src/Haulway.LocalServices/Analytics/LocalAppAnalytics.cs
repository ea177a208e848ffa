/*
 * Passes events on to the EventFile only while two switches are both on: consent to analytics
 * storage and the collection setting. Both start off, and an event logged before then is dropped,
 * not queued.
 */
using Vantrel.Analytics;

namespace Haulway.LocalServices.Analytics;

/// <summary>General analytics that write to the event file, if the player has consented to that.</summary>
public sealed class LocalAppAnalytics(EventFile file) : IAppAnalyticsSdk
{
    private bool hasConsent;
    private bool isCollecting;

    public void CheckAndFixDependencies(Action<IAppAnalyticsSdk.DependencyStatus> callback) =>
        callback(IAppAnalyticsSdk.DependencyStatus.Available);

    /// <summary>
    /// A purpose missing from the dictionary counts as refused.
    /// </summary>
    public void SetConsent(IReadOnlyDictionary<IAppAnalyticsSdk.Purpose, bool> consent) =>
        hasConsent = consent.GetValueOrDefault(IAppAnalyticsSdk.Purpose.AnalyticsStorage);

    public void SetCollectionEnabled(bool isEnabled) => isCollecting = isEnabled;

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        if (hasConsent && isCollecting)
            file.Append("analytics", name, parameters);
    }
}
