/*
 * Turns a path from the bindings file into a record that reads its control's value afresh each
 * time an InputAxis asks. Records compare by content, which lets InputAction.BindingsLike find an
 * on-screen control by its path alone.
 */
using Haulway.Engine.Content;

namespace Haulway.Engine.Input;

/// <summary>A control that feeds an action, written "Keyboard/D", "Gamepad/RightTrigger" or "Screen/Accelerator".</summary>
public abstract record InputBinding
{
    internal abstract float Value { get; }

    /// <summary>
    /// "Keyboard/D" splits in two and gives Key.D; more or fewer parts throw. Screen keeps the
    /// whole path, because OnScreenControl compares it with the full ControlPath.
    /// </summary>
    internal static InputBinding Parse(ContentName path) => path.Value.Split('/') switch
    {
        ["Keyboard", var name] => new ToKey(Named<Key>(path with { Value = name })),
        ["Gamepad", var name] => new ToGamepad(Named<GamepadControl>(path with { Value = name })),
        ["Screen", _] => new ToScreen(path),
        _ => throw path.Error($"unknown control \"{path}\"; expected Keyboard/<key>, Gamepad/<control> or Screen/<name>"),
    };

    private static T Named<T>(ContentName name) where T : struct, Enum =>
        name.Resolve(Enum.GetValues<T>(), value => value.ToString());

    public sealed record ToKey(Key Key) : InputBinding
    {
        internal override float Value => InputDevices.Keyboard[Key].Value;
    }

    public sealed record ToGamepad(GamepadControl Control) : InputBinding
    {
        internal override float Value
        {
            get
            {
                // Starts at 0, which is also the result with no gamepad attached.
                var strongest = 0f;
                foreach (var gamepad in InputDevices.AttachedGamepads)
                    strongest = Math.Max(strongest, gamepad[Control].Value);
                return strongest;
            }
        }
    }

    public sealed record ToScreen(string Path) : InputBinding
    {
        internal override float Value => OnScreenControl.ValueOf(Path);
    }
}
