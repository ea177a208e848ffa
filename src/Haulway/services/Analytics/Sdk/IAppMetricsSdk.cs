namespace Vantrel.Analytics;

/// <summary>The second general analytics library. It knows no consent: it is activated only where there is one.</summary>
public interface IAppMetricsSdk
{
    void Activate(string apiKey, bool isFirstActivationAnUpdate, bool tracksRevenueAutomatically);

    void ReportEvent(string name, string? parametersJson);
}
