using Haulway.Engine;
using Haulway.Engine.Platform;
using Haulway.Foundation;
using Haulway.LocalServices;

namespace Haulway.Desktop;

/// <summary>The one place where the engine, the game and its services are wired together.</summary>
public static class Composition
{
    private const int FirstScene = 0;
    private const string GiftEditionFolder = "gift-edition";

    /// <summary>Readies a run, which the first frame then begins and <see cref="Application.Shutdown"/> ends.</summary>
    public static void Start(GameSetup setup)
    {
        Clock.Provider = setup.Clock;
        Deployment.current = ReadDeployment(setup.SettingsFile);
        DataFolder.Open(Deployment.current.edition == Edition.Gift ? SetGiftEditionApart(setup.DataFolder) : setup.DataFolder);
        Device.Host = setup.Device;
        Device.Platform = Deployment.current.platform;
        Log.Info($"Haulway {Application.Version}");

        LocalSdks.Install(Deployment.current, setup.WaitsForServices);
        GameResources.Register();
        Scenes.Load(FirstScene);
    }

    private static Deployment ReadDeployment(string? settingsFile)
    {
        // The system would call reading a folder a denied access.
        if (Directory.Exists(settingsFile))
            throw new StartException($"The settings file '{settingsFile}' cannot be read: it is a folder, not a file.");
        try
        {
            return settingsFile == null ? Deployment.current : Deployment.Load(File.ReadAllText(settingsFile), settingsFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"The settings file '{settingsFile}' cannot be read: {e.Message}");
        }
    }

    /// <summary>The gift edition overwrites the player's money, so it shares neither the save nor the cloud copy of it.</summary>
    private static string SetGiftEditionApart(string dataFolder)
    {
        Deployment.current = Deployment.current with { servicesFolder = "" };
        return Path.Combine(dataFolder, GiftEditionFolder);
    }
}
