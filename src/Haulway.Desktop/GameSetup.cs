using Haulway.Engine.Platform;

namespace Haulway.Desktop;

/// <summary>The surroundings of one run of the game, as the window or the pilot provides them.</summary>
public sealed record GameSetup(string DataFolder, IDeviceHost Device, TimeProvider Clock)
{
    /// <summary>A YAML file to lay over the shipped deployment settings.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>
    /// Frames wait for the services' disk work. For a host whose frames take no time, and would outrun any disk.
    /// </summary>
    public bool WaitsForServices { get; init; }
}
