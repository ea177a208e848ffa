using System.Text.Json;
using Haulway.Services;

namespace Vantrel.Analytics;

/// <summary>The second general analytics service. Without consent its library is never started.</summary>
public sealed class YandexAppMetricaAnalytics : IAnalyticsService
{
    private readonly IAppMetricsSdk sdk = Sdks.appMetrics;
    private readonly bool _isActivated;

    public YandexAppMetricaAnalytics(string apiKey, bool isConsentGranted)
    {
        if (!isConsentGranted)
            return;

        sdk.Activate(apiKey, isFirstActivationAnUpdate: !isFirstLaunch, tracksRevenueAutomatically: false);
        _isActivated = true;
    }

    /// <summary>Start-up found no profile, so this is a new player and not an old one who has updated.</summary>
    public static bool isFirstLaunch { get; set; }

    public bool isInitialized => true;

    public void ReportEvent(string message)
    {
        if (_isActivated)
            sdk.ReportEvent(message, null);
    }

    public void ReportEvent(string message, Dictionary<string, string> parameters)
    {
        if (_isActivated)
            sdk.ReportEvent(message, JsonSerializer.Serialize(parameters));
    }
}
