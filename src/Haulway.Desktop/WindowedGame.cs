using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Haulway.Engine;
using Haulway.Engine.Audio;
using Haulway.Engine.Content;

namespace Haulway.Desktop;

/// <summary>Runs the game in a window until the player leaves.</summary>
internal static class WindowedGame
{
    public static void Run(string dataFolder, string? settingsFile, WindowSize size, bool isFullScreen)
    {
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
        var gamepads = new SdlGamepads();
        var device = new SdlDeviceHost(gamepads);
        Composition.Start(new GameSetup(dataFolder, device, TimeProvider.System) { SettingsFile = settingsFile });
        try
        {
            using var window = new GameWindow(size, isFullScreen, gamepads);
            using var sound = new SdlAudioOutput(AudioMixer.Current);
            Play(window);
        }
        finally
        {
            Application.Shutdown();
        }
    }

    private static void Play(GameWindow window)
    {
        // The loop outlives any other exception in game code, but with broken content there is nothing sound to go on with.
        ContentException? brokenContent = null;
        Log.ExceptionLogged += exception => brokenContent ??= exception.GetBaseException() as ContentException;

        var pacer = FramePacer.InRealTime();
        while (!Application.IsQuitRequested)
        {
            window.PlayFrame(pacer.WaitForFrame(Application.TargetFrameRate));
            if (brokenContent != null)
                ExceptionDispatchInfo.Throw(brokenContent);
        }
    }

    // Ctrl+C or a logout must not cost a save that is still waiting to be written. Asked twice, the game ends at once.
    private static void QuitCleanly(PosixSignalContext signal)
    {
        signal.Cancel = !Application.IsQuitRequested;
        Application.Quit();
    }
}
