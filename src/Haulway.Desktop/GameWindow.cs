/*
 * Opens the window, ties the event queue and an OpenGL surface to it, and plays frames: input
 * first, then the viewport's size, the game's step, drawing and presenting. The constructor's
 * order matters, since the surface needs the window's OpenGL context, and the window stays hidden
 * until its icon is set.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Desktop;

/// <summary>The open window with what is drawn on and listened to in it, and one frame of the game there.</summary>
internal sealed class GameWindow : IDisposable
{
    private const int IconPixels = 128;

    private readonly SdlWindow window;
    private readonly SdlEvents events;

    public GameWindow(WindowSize size, bool isFullScreen, SdlGamepads gamepads)
    {
        NativeHeap.ReturnLargeBlocksToTheSystem();
        window = new SdlWindow(GameCommand.Title, size, isFullScreen);
        events = new SdlEvents(window, gamepads);
        Surface = OpenSurface();
        SdlGamepads.StartListening();
        SdlEvents.AttachTouchscreenIfAny();
        window.SetIcon(DrawIcon());
        window.Show();
    }

    public GlSurface Surface { get; }

    public void PlayFrame(double seconds)
    {
        events.Pump();
        Viewport.Resize((int)window.PixelSize.X, (int)window.PixelSize.Y);
        GameLoop.Frame(seconds);
        // A minimised or covered window skips only the drawing; input and the game have already
        // moved on.
        if (!window.IsInSight)
            return;
        Surface.Draw();
        Present();
    }

    public void Present() => window.Present();

    public void Dispose()
    {
        // The surface goes first, because disposing the window destroys the context it draws with.
        Surface.Dispose();
        window.Dispose();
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
        // Borrows the shared viewport for the icon; PlayFrame sets the window's size again before
        // the game's step.
        Viewport.Resize(IconPixels, IconPixels);
        using var surface = new CpuSurface();
        surface.Draw(painter => painter.DrawSprite(Sprite.Load("ui/app-icon.svg"), new Rect(0, 0, IconPixels, IconPixels)));
        return surface.ReadBack();
    }
}
