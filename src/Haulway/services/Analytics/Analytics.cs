/*
 * Fans each event out to the chosen analytics services. Initialize creates the services and starts
 * a routine that waits for them, and until that routine sees all of them ready, ReportEvent only
 * queues. The routine then opens the gate and sends the queue out at intervals.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Services;

namespace Vantrel.Analytics;

/// <summary>Passes the game's events on to every analytics service, and holds them back until all of those are ready.</summary>
public sealed class Analytics : Component
{
    private const float SecondsBetweenQueuedEvents = 1;

    private readonly Queue<(string message, Dictionary<string, string>? parameters)> _queuedEvents = [];
    private IAnalyticsService[]? _analyticsServices;
    private bool _isInitialized;

    public static Analytics? instance { get; private set; }

    public string _yandexAppMetricaApiKey { private get; init; } = "";
    public string _appStoreAppId { private get; init; } = "";
    public string _iosTikTokAppId { private get; init; } = "";
    public string _iosTikTokSecretKey { private get; init; } = "";
    public string _androidTikTokAppId { private get; init; } = "";
    public string _androidTikTokSecretKey { private get; init; } = "";

    public void Initialize(bool isConsentGranted)
    {
        // Only the first call counts: a later one, even with a different consent answer, changes
        // nothing.
        if (_analyticsServices is not null)
            return;

        // Spreading into an array runs the iterator once, here, so each service is constructed,
        // and begins its own start-up, exactly once.
        _analyticsServices = [.. ChooseServices(isConsentGranted)];
        StartRoutine(SendQueuedEventsWhenReady(_analyticsServices));
    }

    public void ReportEvent(string message, Dictionary<string, string>? parameters = null)
    {
        if (!_isInitialized)
        {
            _queuedEvents.Enqueue((message, parameters));
            return;
        }

        foreach (var service in _analyticsServices!)
        {
            if (parameters is null)
                service.ReportEvent(message);
            else
                service.ReportEvent(message, parameters);
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        Scenes.Keep(Object);
    }

    /// <summary>
    /// Devices set to Russian get only the last service. The others get Firebase too, and TikTok if
    /// the remote configuration enables it, which is read at this moment only.
    /// </summary>
    private IEnumerable<IAnalyticsService> ChooseServices(bool isConsentGranted)
    {
        if (LanguageCodes.ofDevice != DeviceLanguage.Russian)
        {
            yield return new FirebaseAnalytics(isConsentGranted);
            if (RemoteConfig.isTikTokAnalyticsEnabled)
            {
                yield return new TikTokAnalytics(
                    _appStoreAppId, _iosTikTokAppId, _iosTikTokSecretKey, _androidTikTokAppId, _androidTikTokSecretKey,
                    isConsentGranted);
            }
        }

        yield return new YandexAppMetricaAnalytics(_yandexAppMetricaApiKey, isConsentGranted);
    }

    private IEnumerable<Wait> SendQueuedEventsWhenReady(IAnalyticsService[] services)
    {
        // Waiting for them in turn takes no longer than the slowest one, since all were started
        // together.
        foreach (var service in services)
        {
            while (!service.isInitialized)
                yield return Wait.NextFrame;
        }

        // Set before the queue is emptied, or ReportEvent would put each event back and the loop
        // would never end. New events now go out directly and can overtake queued ones.
        _isInitialized = true;
        while (_queuedEvents.TryDequeue(out var queued))
        {
            ReportEvent(queued.message, queued.parameters);
            // Three queued events leave at about 0, 1 and 2 seconds.
            yield return Wait.RealSeconds(SecondsBetweenQueuedEvents);
        }
    }
}
