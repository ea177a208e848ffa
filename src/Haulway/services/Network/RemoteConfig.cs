/*
 * Fetches a JSON document of flags and serves it through static properties. OnCreate keeps the
 * object across scenes and starts the request, whose callback stores the result in s_config. Code
 * that has to wait for the document calls WaitForConfigLoaded, which checks once a frame until it
 * is there or time runs out.
 */
using System.Text.Json.Serialization;
using Haulway.Engine;
using Haulway.Engine.Platform;

namespace Haulway.Services;

/// <summary>Feature flags and promotion videos, fetched once in a run. Until they have arrived every flag is false.</summary>
public sealed class RemoteConfig : Component
{
    private const float MaxWaitSeconds = 5;

    /// <summary>
    /// Null before OnCreate and on platforms that are not enabled; WaitForConfigLoaded then drops
    /// its callback.
    /// </summary>
    private static RemoteConfig? s_instance;
    private static Config? s_config;

    public static bool isLoaded => s_config is not null;
    /// <summary>
    /// A null config matches no property pattern, so these flags need no null check of their own. A
    /// flag missing from the JSON also reads as false.
    /// </summary>
    public static bool isAndroidPurchasingEnabled => s_config is { isAndroidPurchasingEnabled: true };
    public static bool isGooglePlayPurchasingEnabled => s_config is { isGooglePlayPurchasingEnabled: true };
    public static bool isRuStorePurchasingEnabled => s_config is { isRuStorePurchasingEnabled: true };
    public static bool isTikTokAnalyticsEnabled => s_config is { isTikTokAnalyticsEnabled: true };
    public static bool isIapInitializationReportingEnabled => s_config is { isIapInitializationReportingEnabled: true };
    public static bool isNewFixedDeltaTimeEnabled => s_config is { isNewFixedDeltaTimeEnabled: true };
    public static bool isVantrelButtonEnabled => s_config is { isVantrelButtonEnabled: true };
    /// <summary>
    /// Null until the document arrives, and also when it lists no videos. Single entries can be
    /// null too.
    /// </summary>
    public static PromoVideo?[]? promoVideos => s_config?.promoVideos;

    /// <summary>
    /// With the Android flag true and the iOS flag false, this is true on Android and false on
    /// iPhone and in the editor.
    /// </summary>
    public static bool isVantrelPromoEnabled => Device.Platform switch
    {
        PlatformKind.Android => s_config is { isVantrelPromoOnAndroidEnabled: true },
        PlatformKind.IPhone => s_config is { isVantrelPromoOnIosEnabled: true },
        _ => false,
    };

    public required PlatformKind[] _enabledPlatforms { private get; init; }
    public required string _url { private get; init; }
    /// <summary>
    /// Keys must differ, since ToDictionary throws on a repeated one.
    /// </summary>
    public required Parameter[] _requestParameters { private get; init; }

    /// <summary>Answers whether the document arrived in time. Where nothing is fetched, it never answers.</summary>
    public static void WaitForConfigLoaded(Action<bool> callback) => s_instance?.StartRoutine(WaitRoutine(callback));

    protected override void OnCreate()
    {
        // This check comes first, so on other platforms nothing is kept or requested.
        if (!_enabledPlatforms.Contains(Device.Platform))
        {
            Object.Destroy();
            return;
        }

        s_instance = this;
        Scenes.Keep(Object);

        // The start-up scene is usually gone before a server can answer, so the request runs on this lasting object.
        var parameters = _requestParameters.ToDictionary(parameter => parameter.key, parameter => parameter.value);
        // A failed request answers null, which leaves isLoaded false. A reply that comes after a
        // waiter has given up is still stored, and the flags change then.
        RestClient.Get<Config>(_url, parameters, config => s_config = config, host: this);
    }

    private static IEnumerable<Wait> WaitRoutine(Action<bool> callback)
    {
        // The time counts from the start of this wait, not of the request: a caller that begins 3
        // seconds after the request still waits up to 5 more.
        var startTime = Time.Game;
        while (!isLoaded && Time.Game - startTime <= MaxWaitSeconds)
            yield return Wait.NextFrame;
        callback(isLoaded);
    }

    /// <summary>A query pair of the request.</summary>
    public readonly record struct Parameter(string key, string value);

    /// <summary>The document.</summary>
    public sealed record Config(
        [property: JsonPropertyName("android_purchasing_enabled")] bool isAndroidPurchasingEnabled,
        [property: JsonPropertyName("google_play_purchasing_enabled")] bool isGooglePlayPurchasingEnabled,
        [property: JsonPropertyName("rustore_purchasing_enabled")] bool isRuStorePurchasingEnabled,
        [property: JsonPropertyName("tiktok_analytics_enabled")] bool isTikTokAnalyticsEnabled,
        [property: JsonPropertyName("iap_init_reporting_enabled")] bool isIapInitializationReportingEnabled,
        [property: JsonPropertyName("new_fixed_delta_time")] bool isNewFixedDeltaTimeEnabled,
        [property: JsonPropertyName("vantrel_button")] bool isVantrelButtonEnabled,
        [property: JsonPropertyName("vantrel_promo")] bool isVantrelPromoEnabled,
        [property: JsonPropertyName("vantrel_promo_android")] bool isVantrelPromoOnAndroidEnabled,
        [property: JsonPropertyName("vantrel_promo_ios")] bool isVantrelPromoOnIosEnabled,
        [property: JsonPropertyName("promo_videos")] PromoVideo?[]? promoVideos);
}
