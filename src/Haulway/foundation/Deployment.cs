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

    /// <summary>The shipped values with a settings file's laid over them. That file names only what it changes.</summary>
    public static Deployment Load(string settingsYaml, string settingsName) =>
        YamlOverlay.Read<Deployment>(ContentPath, settingsYaml, settingsName);
}
