/*
 * Starts the ad-tracking library from its constructor and then forwards game events to it. The
 * constructor packs the ids, tokens and the consent answer into one configuration, so the library
 * is initialised before an event can be sent. Both event methods end in the same TrackEvent call.
 */
using Haulway.Foundation;
using Haulway.Services;

namespace Vantrel.Analytics;

/// <summary>The ad-tracking service, started with as little data sharing as its library allows.</summary>
public sealed class TikTokAnalytics : IAnalyticsService
{
    private readonly IAdTrackingSdk sdk = Sdks.adTracking;

    /// <summary>
    /// Initialize runs whatever the consent; a refusal reaches the library only as
    /// isTrackingEnabled being false.
    /// </summary>
    public TikTokAnalytics(
        string appStoreAppId,
        string iosTikTokAppId,
        string iosTikTokSecretKey,
        string androidTikTokAppId,
        string androidTikTokSecretKey,
        bool isConsentGranted) =>
        sdk.Initialize(new AdTrackingConfiguration
        {
            ios = new(appStoreAppId, iosTikTokAppId, iosTikTokSecretKey),
            android = new(Deployment.current.packageId, androidTikTokAppId, androidTikTokSecretKey),
            isTrackingEnabled = isConsentGranted,
            isDataUseLimited = true,
            isEnhancedPostbackEnabled = false,
            isLowPerformanceDevice = true,
        });

    public bool isInitialized => true;

    public void ReportEvent(string message) => ReportEvent(message, []);

    /// <summary>
    /// The library gets a copy, so a caller may reuse or change its dictionary afterwards.
    /// </summary>
    public void ReportEvent(string message, Dictionary<string, string> parameters) =>
        sdk.TrackEvent(message, new Dictionary<string, string>(parameters), eventId: "");
}
