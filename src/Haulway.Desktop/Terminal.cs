using System.Runtime.InteropServices;
using SDL;

namespace Haulway.Desktop;

/// <summary>The terminal that the game was started from, and a message box in its place when it was started by a click.</summary>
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

    /// <summary>Tells the player why the game cannot go on.</summary>
    public static unsafe void Complain(string line)
    {
        Console.Error.WriteLine(line);
        if (IsAbsent)
            SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameCommand.Title, line, window: null);
    }

    [LibraryImport("kernel32.dll")]
    private static partial int AttachConsole(int process);
}
