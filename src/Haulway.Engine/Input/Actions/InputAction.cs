using System.Numerics;

namespace Haulway.Engine.Input;

/// <summary>Something the player can do, by whichever controls are bound to it. It rests while its map is disabled.</summary>
public sealed class InputAction
{
    private readonly InputActionMap map;
    private readonly InputAxis horizontal;
    private readonly InputAxis? vertical;
    private Vector2 vector;
    private bool isHeld;

    internal InputAction(InputActionMap map, InputAxis horizontal, InputAxis? vertical)
    {
        this.map = map;
        this.horizontal = horizontal;
        this.vertical = vertical;
    }

    /// <summary>Raised once for each press, at the start of the frame.</summary>
    public event Action? Performed;

    /// <summary>0 to 1, or -1 to 1 for an action with opposite controls.</summary>
    public float Value => Vector.X;

    /// <summary>Both dimensions, never longer than 1.</summary>
    public Vector2 Vector => map.IsEnabled ? vector : Vector2.Zero;

    public bool IsPressed => map.IsEnabled && isHeld;

    /// <summary>The controls that raise <see cref="Value"/>, the one to show in a hint first.</summary>
    public IReadOnlyList<InputBinding> Bindings => horizontal.Controls;

    /// <summary>The controls that push the action the same way as an on-screen control does.</summary>
    public IReadOnlyList<InputBinding> BindingsLike(string screenPath) =>
        new[] { horizontal.Controls, horizontal.Opposite, vertical?.Controls, vertical?.Opposite }
            .FirstOrDefault(controls => controls?.Contains(new InputBinding.ToScreen(screenPath)) == true) ?? [];

    internal void Update()
    {
        var raw = new Vector2(horizontal.RawValue, vertical?.RawValue ?? 0);
        var strength = raw.Length();
        var wanted = map.IsEnabled ? raw / Math.Max(strength, 1) : Vector2.Zero;
        vector = new(horizontal.Process(wanted.X), vertical?.Process(wanted.Y) ?? 0);

        // Followed while disabled too, so that a key still held from another map's use is no new press here.
        var wasHeld = isHeld;
        isHeld = strength >= InputControl.PressPoint;
        if (IsPressed && !wasHeld && !PressBlocker.IsAnyShown)
            Callbacks.Run(Performed);
    }
}
