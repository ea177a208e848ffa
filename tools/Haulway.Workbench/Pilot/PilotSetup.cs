using Haulway.Desktop;
using Haulway.Engine;

namespace Haulway.Workbench;

/// <summary>The machine and the save that a pilot starts from. As it stands it is a new player's first start.</summary>
public sealed record PilotSetup
{
    public const string DefaultCulture = "en-US";

    public WindowSize Size { get; init; } = WindowSize.Default;

    /// <summary>A language tag, such as "ru". A written profile takes this language too.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>
    /// The system's regional format as a culture name, such as "de-DE": how the game writes numbers, whatever its language.
    /// </summary>
    public string Culture { get; init; } = DefaultCulture;

    public DateTimeOffset Now { get; init; } = new(2025, 3, 12, 10, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>Frames a second, in place of the rate that the game asks for.</summary>
    public int? FrameRate { get; init; }

    /// <summary>Where the data folder is made; by default among the system's temporary files.</summary>
    public DirectoryInfo? Disk { get; init; }

    /// <summary>YAML to lay over the deployment settings.</summary>
    public string Settings { get; init; } = "";

    /// <summary>
    /// Writes files to the data folder before the first start. It runs in a run of its own, which is then forgotten.
    /// </summary>
    public Action? WriteFiles { get; init; }

    /// <summary>Runs at every start before the first frame: the place to plug in a device or to replace a service.</summary>
    public Action? BeforeFirstFrame { get; init; }

    /// <summary>Plays one frame of so many seconds: the bare loop, unless the pilot is to play in a window.</summary>
    public Action<double> PlayFrame { get; init; } = GameLoop.Frame;

    /// <summary>What the pilot does after the first start, before it is handed over.</summary>
    public Action<Pilot>? Opening { get; init; }
}
