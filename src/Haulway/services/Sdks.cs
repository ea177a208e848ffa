using Vantrel.Analytics;
using Vantrel.InAppPurchasing;

namespace Haulway.Services;

/// <summary>The outside libraries that the services wrap. The program plugs them in before the first scene loads.</summary>
public static class Sdks
{
    public static IGameServicesSdk gameServices { get => field ??= new NoGameServices(); set; }

    public static IAdMediationSdk adMediation { get => field ?? throw Missing("ad mediation"); set; }

    public static IVideoPlayer videoPlayer { get => field ?? throw Missing("video"); set; }

    public static IStoreSdk store { get => field ?? throw Missing("store"); set; }

    public static IPaymentSdk secondStore { get => field ?? throw Missing("second store"); set; }

    /// <summary>Null where the store takes no reviews.</summary>
    public static IReviewSdk? review { get; set; }

    /// <summary>Null where the store takes no reviews.</summary>
    public static ISecondStoreReviewSdk? secondStoreReview { get; set; }

    public static IAppAnalyticsSdk appAnalytics { get => field ?? throw Missing("app analytics"); set; }

    public static IAppMetricsSdk appMetrics { get => field ?? throw Missing("app metrics"); set; }

    public static IAdTrackingSdk adTracking { get => field ?? throw Missing("ad tracking"); set; }

    private static InvalidOperationException Missing(string kind) => new($"No {kind} SDK has been plugged in.");
}
