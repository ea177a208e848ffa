using System.Text.Json;
using Vantrel.Analytics;

namespace Haulway.LocalServices.Analytics;

/// <summary>The second general analytics, which write to the event file once they have been activated.</summary>
public sealed class LocalAppMetrics(EventFile file) : IAppMetricsSdk
{
    private bool isActivated;

    public void Activate(string apiKey, bool isFirstActivationAnUpdate, bool tracksRevenueAutomatically) => isActivated = true;

    public void ReportEvent(string name, string? parametersJson)
    {
        if (isActivated)
            file.Append("metrics", name, JsonSerializer.Deserialize<Dictionary<string, string>>(parametersJson ?? "{}"));
    }
}
