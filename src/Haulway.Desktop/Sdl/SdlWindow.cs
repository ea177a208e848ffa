using System.Numerics;
using Haulway.Engine.Graphics;
using SDL;
using static SDL.SDL_GLAttr;
using static SDL.SDL3;

namespace Haulway.Desktop;

/// <summary>The game's window with its OpenGL context.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const int StencilBits = 8;
    private const float MostOfDesktop = 0.9f;
    private const SDL_WindowFlags FullScreen = SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
    private const SDL_WindowFlags OutOfSight = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    public SdlWindow(string title, WindowSize size, bool isFullScreen)
    {
        // The engine takes mouse and touch as they are; imitating one with the other would press everything twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        if (StartVideo() is { } absence)
            throw new StartException(absence);

        SDL_GL_SetAttribute(SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GL_DEPTH_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        size = ScaledForDisplay(size);
        window = SDL_CreateWindow(title, size.Width, size.Height, flags | (isFullScreen ? FullScreen : 0));
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new StartException($"OpenGL is not available ({SDL_GetError()}).");
        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(window, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
    }

    /// <summary>Starts SDL's video on the display that the program was started on.</summary>
    /// <returns>Null where there is a display that the player can see, else why there is none.</returns>
    public static string? StartVideo()
    {
        // Wayland's library complains on the console when it is tried in vain.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,kmsdrm");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return $"There is no display to open a window on ({SDL_GetError()}).";

        // With no display SDL falls back on drivers that show nothing, and the game would run on unseen.
        var isUnseen = SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev";
        return isUnseen ? "There is no display to open a window on." : null;
    }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new(width, height);
        }
    }

    public bool IsInSight => (SDL_GetWindowFlags(window) & OutOfSight) == 0;

    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>
    /// From the system's points, counted down from the top, to the engine's pixels, counted up from the bottom.
    /// </summary>
    public Vector2 PixelAt(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return new(x * density, PixelSize.Y - y * density);
    }

    public void SetIcon(Picture picture)
    {
        fixed (byte* pixels = picture.Rgba)
        {
            var icon = SDL_CreateSurfaceFrom(
                picture.Width, picture.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, picture.Width * sizeof(uint));
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
    }

    public void Show() => SDL_ShowWindow(window);

    public void Present() => SDL_GL_SwapWindow(window);

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(window, (SDL_GetWindowFlags(window) & FullScreen) == 0);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    // Windows and X11 count a window in pixels, so on a dense display it would open at half the size that was meant.
    private static WindowSize ScaledForDisplay(WindowSize size)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return size;
        var fitting = MostOfDesktop * Math.Min((float)room.w / size.Width, (float)room.h / size.Height);
        var scale = Math.Max(1, Math.Min(SDL_GetDisplayContentScale(display), fitting));
        return new((int)(size.Width * scale), (int)(size.Height * scale));
    }
}
