namespace Haulway.Engine.UI;

/// <summary>The tint of a control in each state, as <see cref="Graphic.FadeTint"/> takes it.</summary>
public sealed record ControlTints
{
    public static ControlTints Standard { get; } = new();

    /// <summary>For something that takes presses without looking like a control.</summary>
    public static ControlTints None { get; } =
        new() { Hovered = Color.White, Pressed = Color.White, Disabled = Color.White, GreysDisabled = false };

    public Color Normal { get; init; } = Color.White;

    public Color Hovered { get; init; } = new(1.14f, 1.14f, 1.14f);

    public Color Pressed { get; init; } = new(0.72f, 0.72f, 0.72f);

    public Color Selected { get; init; } = Color.White;

    public Color Disabled { get; init; } = new(0.54f, 0.58f, 0.65f, 0.85f);

    public bool GreysDisabled { get; init; } = true;

    public float FadeSeconds { get; init; } = 0.08f;

    public Color this[ControlState state] => state switch
    {
        ControlState.Hovered => Hovered,
        ControlState.Pressed => Pressed,
        ControlState.Selected => Selected,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };
}
