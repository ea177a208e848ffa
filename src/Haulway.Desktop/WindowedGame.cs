using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Haulway.Engine;
using Haulway.Engine.Audio;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;
using SDL;

namespace Haulway.Desktop;

/// <summary>Runs the game in a window until the player leaves.</summary>
internal static class WindowedGame
{
    private const int IconPixels = 128;

    public static void Run(string dataFolder, string? settingsFile, WindowSize size, bool isFullScreen)
    {
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
        NativeHeap.ReturnLargeBlocksToTheSystem();
        var gamepads = new SdlGamepads();
        var device = new SdlDeviceHost(gamepads);
        Composition.Start(new GameSetup(dataFolder, device, TimeProvider.System) { SettingsFile = settingsFile });
        try
        {
            using var window = new SdlWindow(GameCommand.Title, size, isFullScreen);
            using var surface = OpenSurface();
            using var sound = new SdlAudioOutput(AudioMixer.Current);
            SdlGamepads.StartListening();
            SdlEvents.AttachTouchscreenIfAny();
            window.SetIcon(DrawIcon());
            window.Show();
            Play(window, surface, new SdlEvents(window, gamepads));
        }
        finally
        {
            Application.Shutdown();
        }
    }

    private static void Play(SdlWindow window, GlSurface surface, SdlEvents events)
    {
        // The loop outlives any other exception in game code, but with broken content there is nothing sound to go on with.
        ContentException? brokenContent = null;
        Log.ExceptionLogged += exception => brokenContent ??= exception.GetBaseException() as ContentException;

        var pacer = new FramePacer(TimeProvider.System, time => SDL3.SDL_DelayNS((ulong)time.TotalNanoseconds));
        while (!Application.IsQuitRequested)
        {
            var seconds = pacer.WaitForFrame(Application.TargetFrameRate);
            events.Pump();
            Viewport.Resize((int)window.PixelSize.X, (int)window.PixelSize.Y);
            GameLoop.Frame(seconds);
            if (window.IsInSight)
            {
                surface.Draw();
                window.Present();
            }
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

    private static GlSurface OpenSurface()
    {
        try
        {
            return new GlSurface(SdlWindow.FindGlFunction);
        }
        catch (NotSupportedException e)
        {
            throw new StartException(e.Message);
        }
    }

    private static Picture DrawIcon()
    {
        Viewport.Resize(IconPixels, IconPixels);
        using var surface = new CpuSurface();
        surface.Draw(painter => painter.DrawSprite(Sprite.Load("ui/app-icon.svg"), new Rect(0, 0, IconPixels, IconPixels)));
        return surface.ReadBack();
    }
}
