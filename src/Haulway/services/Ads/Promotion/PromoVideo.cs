/*
 * Holds one promotion entry as read from JSON and picks the store page that suits the device it
 * runs on.
 */
using System.Text.Json.Serialization;
using Haulway.Engine.Platform;

namespace Haulway.Services;

/// <summary>A clip that promotes another game, with that game's page in each store.</summary>
public sealed record PromoVideo
{
    [JsonPropertyName("video_url")]
    public string? videoUrl { get; init; }

    [JsonPropertyName("google_play_url")]
    public string? googlePlayUrl { get; init; }

    [JsonPropertyName("rustore_url")]
    public string? rustoreUrl { get; init; }

    [JsonPropertyName("app_store_url")]
    public string? appStoreUrl { get; init; }

    [JsonPropertyName("yandex_games_url")]
    public string? yandexGamesUrl { get; init; }

    /// <summary>
    /// Worked out from the addresses above on each read, so it is kept out of the JSON. An iPhone
    /// gets appStoreUrl, for example, which is null if the entry lacks it.
    /// </summary>
    [JsonIgnore]
    public string? storeUrl => Device.Platform switch
    {
        PlatformKind.Android => googlePlayUrl,
        PlatformKind.Editor => GetStoreUrlInEditor(),
        PlatformKind.IPhone => appStoreUrl,
        PlatformKind.Web => yandexGamesUrl,
        _ => "",
    };

    /// <summary>
    /// The editor has no store of its own, so it borrows the Android page.
    /// </summary>
    private string? GetStoreUrlInEditor() => googlePlayUrl;
}
