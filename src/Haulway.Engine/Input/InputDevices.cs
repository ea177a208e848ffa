namespace Haulway.Engine.Input;

/// <summary>The player's devices as they stand in this frame. The host reports to them through <see cref="InputFeed"/>.</summary>
public static class InputDevices
{
    private static Keyboard? keyboard;
    private static Mouse? mouse;
    private static List<Gamepad>? gamepads;

    public static Keyboard Keyboard => keyboard ??= new();

    public static Mouse Mouse => mouse ??= new();

    /// <summary>Null on a machine that has none.</summary>
    public static Touchscreen? Touchscreen { get; internal set; }

    /// <summary>In the order in which they were plugged in.</summary>
    public static IReadOnlyList<Gamepad> Gamepads => AttachedGamepads;

    /// <summary>The mouse button went down or a finger landed in this frame.</summary>
    public static bool WasPointerPressed => Mouse.Left.WasPressed || Touchscreen is { WasPressed: true };

    internal static List<Gamepad> AttachedGamepads => gamepads ??= [];

    internal static void BeginFrame()
    {
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        Touchscreen?.BeginFrame();
        foreach (var gamepad in AttachedGamepads)
            gamepad.BeginFrame();
    }

    internal static void ReleaseAll()
    {
        Keyboard.ReleaseAll();
        Mouse.Left.Value = 0;
        Touchscreen?.CancelAll();
        foreach (var gamepad in AttachedGamepads)
            gamepad.ReleaseAll();
    }
}
