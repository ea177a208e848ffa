using Vantrel.Analytics;

namespace Haulway.LocalServices.Analytics;

/// <summary>Ad tracking that writes to the event file, if it was started with tracking on.</summary>
public sealed class LocalAdTracking(EventFile file) : IAdTrackingSdk
{
    private bool isTracking;

    public void Initialize(AdTrackingConfiguration configuration) => isTracking = configuration.isTrackingEnabled;

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> properties, string eventId)
    {
        if (isTracking)
            file.Append("ad-tracking", name, properties);
    }
}
