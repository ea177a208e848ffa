/*
 * Forwards events to the app analytics library once its dependency check has succeeded and consent
 * has been set.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Services;

namespace Vantrel.Analytics;

/// <summary>
/// The general analytics service. It is ready once its library has found what it depends on, which may be never.
/// </summary>
public sealed class FirebaseAnalytics : IAnalyticsService
{
    private readonly IAppAnalyticsSdk sdk = Sdks.appAnalytics;

    public FirebaseAnalytics(bool isConsentGranted) =>
        sdk.CheckAndFixDependencies(status =>
        {
            // The start is handed to the main thread. Any other status is only logged, and
            // isInitialized then stays false.
            if (status == IAppAnalyticsSdk.DependencyStatus.Available)
                MainThreadDispatcher.Invoke(() => Start(isConsentGranted));
            else
                Log.Error($"Could not resolve all Firebase dependencies: {status}");
        });

    public bool isInitialized { get; private set; }

    public void ReportEvent(string message) => sdk.LogEvent(message, null);

    public void ReportEvent(string message, Dictionary<string, string> parameters) => sdk.LogEvent(message, parameters);

    private void Start(bool isConsentGranted)
    {
        // The single consent answer is applied to each purpose the library knows, and before
        // collection is switched on, so that collection starts with the answer in place.
        sdk.SetConsent(Enum.GetValues<IAppAnalyticsSdk.Purpose>().ToDictionary(purpose => purpose, _ => isConsentGranted));
        sdk.SetCollectionEnabled(true);
        // Comes last, because Analytics polls this flag and begins sending once it is true.
        isInitialized = true;
    }
}
