namespace Vantrel.Analytics;

/// <summary>An analytics service that is always ready and reports nothing.</summary>
public sealed class YandexMetricaAnalytics : IAnalyticsService
{
    public bool isInitialized => true;

    public void ReportEvent(string message) { }

    public void ReportEvent(string message, Dictionary<string, string> parameters) { }
}
