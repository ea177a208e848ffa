/*
 * Defines the calls that start the ad-tracking library and send it named events.
 */
namespace Vantrel.Analytics;

/// <summary>The ad-tracking library.</summary>
public interface IAdTrackingSdk
{
    void Initialize(AdTrackingConfiguration configuration);

    void TrackEvent(string name, IReadOnlyDictionary<string, string> properties, string eventId);
}
