using System.Runtime.InteropServices;
using SDL;

namespace Haulway.Desktop;

/// <summary>
/// The terminal that the game was started from, and a message box beside it: a player who started the game by a click sees no
/// terminal.
/// </summary>
internal static partial class Terminal
{
    private const int ParentProcess = -1;

    // A script that starts the game reads its errors, and would wait for ever on a box that nobody closes.
    private static bool IsAbsent => OperatingSystem.IsWindows()
        ? Console.OpenStandardError() == Stream.Null
        : IsOnDesktop && Console.IsInputRedirected && Console.IsOutputRedirected && Console.IsErrorRedirected;

    private static bool IsOnDesktop =>
        OperatingSystem.IsMacOS() || Environment.GetEnvironmentVariable("XDG_CURRENT_DESKTOP") is not null;

    /// <summary>The Windows release opens no console of its own, so it has to ask for that of whoever started it.</summary>
    public static void Attach()
    {
        if (OperatingSystem.IsWindows())
            AttachConsole(ParentProcess);
    }

    /// <summary>Answers a mistake on the command line, which only someone at a terminal or a script can have made.</summary>
    public static void Tell(string line)
    {
        Console.Error.WriteLine(line);
        if (IsAbsent)
            ShowBox(line);
    }

    /// <summary>Tells the player why the game cannot start or go on, in a box wherever there is a display to show one.</summary>
    public static void Complain(string line)
    {
        Console.Error.WriteLine(line);
        ShowBox(line);
    }

    // Without a display the box would fail, or be shown where nobody can close it; the line on stderr is then all there is.
    private static unsafe void ShowBox(string line)
    {
        if (SdlWindow.StartVideo() is null)
            SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameCommand.Title, line, window: null);
        SDL3.SDL_Quit();
    }

    [LibraryImport("kernel32.dll")]
    private static partial int AttachConsole(int process);
}
