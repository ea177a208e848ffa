/*
 * Lets Analytics wait for and report to different services in one way.
 */
namespace Vantrel.Analytics;

/// <summary>One outside analytics service.</summary>
public interface IAnalyticsService
{
    bool isInitialized { get; }

    void ReportEvent(string message);

    void ReportEvent(string message, Dictionary<string, string> parameters);
}
