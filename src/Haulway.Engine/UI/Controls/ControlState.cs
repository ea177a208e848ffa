namespace Haulway.Engine.UI;

/// <summary>What a control shows of itself.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Selected,
    Disabled,
}
