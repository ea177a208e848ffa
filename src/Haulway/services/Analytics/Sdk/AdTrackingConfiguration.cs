namespace Vantrel.Analytics;

/// <summary>What the ad-tracking library starts with.</summary>
public sealed class AdTrackingConfiguration
{
    public required App ios { get; init; }
    public required App android { get; init; }
    public required bool isTrackingEnabled { get; init; }
    public required bool isDataUseLimited { get; init; }
    public required bool isEnhancedPostbackEnabled { get; init; }
    public required bool isLowPerformanceDevice { get; init; }

    /// <summary>The game on one platform: its id there, and its id and token at the tracking service.</summary>
    public readonly record struct App(string appId, string trackingId, string accessToken);
}
