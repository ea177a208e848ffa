using Haulway.Engine.Content;
using Haulway.Engine.Platform;

namespace Haulway.Foundation;

/// <summary>What differs between installations of one build. The keys are explained in content/deployment.yaml.</summary>
public sealed record Deployment
{
    private const string ContentPath = "deployment.yaml";

    private static Deployment? installed;

    public static Deployment current
    {
        get => installed ??= ContentFolder.Read<Deployment>(ContentPath);
        set => installed = value;
    }

    public PlatformKind platform { get; init; }
    public Edition edition { get; init; }
    public string packageId { get; init; } = "";
    public string playerName { get; init; } = "";
    public string servicesFolder { get; init; } = "";
    public bool isConsentRequired { get; init; }
    public string timeUrl { get; init; } = "";
    public string remoteConfigUrl { get; init; } = "";
    public string storeUrl { get; init; } = "";
    public string storeCurrency { get; init; } = "";
    public string ffmpeg { get; init; } = "";
    public OtherGame[] otherGames { get; init; } = [];

    /// <summary>The shipped values with a settings file's laid over them. That file names only what it changes.</summary>
    public static Deployment Load(string settingsYaml, string settingsName) =>
        YamlOverlay.Read<Deployment>(ContentPath, settingsYaml, settingsName);

    /// <summary>A game that the "other games" panel links to, with its page in each store.</summary>
    public sealed record OtherGame
    {
        public required string title { get; init; }
        public string googlePlayUrl { get; init; } = "";
        public string appStoreUrl { get; init; } = "";
        public string yandexGamesUrl { get; init; } = "";
    }
}
