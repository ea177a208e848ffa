using System.Diagnostics;
using System.Numerics;
using Haulway.Desktop;
using Haulway.Engine;
using Haulway.Engine.Audio;
using Haulway.Engine.Graphics;
using SDL;

namespace Haulway.Workbench;

/// <summary>
/// The game's own window with the pilot at the controls and a stopwatch on each frame. A frame's time runs from reading the
/// input to the finished picture being shown; the wait for the next frame is left out.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    private const int Layers = 3;
    private const int FramesPerSecond = 60;

    // Often enough for every piece of a road to be drawn.
    private const int HurryingDrawsOneIn = 60;

    private readonly GameWindow window = new(WindowSize.Default, isFullScreen: false, new SdlGamepads());
    private readonly FramePacer pacer = FramePacer.InRealTime();
    private readonly Sprite layer = Sprite.Load("garage/workshop.svg");
    private bool isHurrying;

    // Waiting for the display's beat is part of the wait for the next frame.
    public BenchWindow() => SDL3.SDL_GL_SetSwapInterval(0);

    /// <summary>Frames come as far apart as a player's, so that other threads have the time they really have.</summary>
    public bool IsPaced { get; set; }

    public double LastFrameMs { get; private set; }

    public PilotSetup Hosting(PilotSetup setup)
    {
        IsPaced = false;
        return setup with { PlayFrame = PlayFrame, BeforeFirstFrame = OpenSound };
    }

    /// <summary>Plays a stretch that is not timed, drawing few of its frames.</summary>
    public void Hurrying(Action play)
    {
        isHurrying = true;
        play();
        isHurrying = false;
    }

    /// <summary>Shows and times a frame of only three full-screen textured layers, as this machine's yardstick.</summary>
    /// <param name="shift">
    /// In pixels. A layer that lies between pixels is filtered, like all that a camera moves over; one on whole pixels is copied.
    /// </param>
    public double TimeLayers(Vector2 shift)
    {
        pacer.WaitForFrame(FramesPerSecond);
        var started = Stopwatch.GetTimestamp();
        window.Surface.Draw(painter =>
        {
            for (var i = 0; i < Layers; i++)
                painter.DrawSprite(layer, Rect.FromCenter(painter.Size / 2 + shift, layer.PixelSize));
        });
        window.Present();
        return MillisecondsUntilFinished(started);
    }

    public void SavePicture(string path) => window.Surface.Capture().SavePng(path);

    public void Dispose() => window.Dispose();

    private static void OpenSound() => Application.Quitting += new SdlAudioOutput(AudioMixer.Current).Dispose;

    private void PlayFrame(double seconds)
    {
        if (IsPaced)
            pacer.WaitForFrame(FramesPerSecond);
        var started = Stopwatch.GetTimestamp();
        if (!isHurrying || Time.FrameCount % HurryingDrawsOneIn == 0)
            window.PlayFrame(seconds);
        else
            GameLoop.Frame(seconds);
        LastFrameMs = MillisecondsUntilFinished(started);
    }

    private double MillisecondsUntilFinished(long started)
    {
        window.Surface.Finish();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
