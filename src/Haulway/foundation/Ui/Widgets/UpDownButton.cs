using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>A control that acts for as long as it is held.</summary>
public sealed class UpDownButton : Control
{
    public Action? onButtonDown { get; set; }

    public Action? onButtonUp { get; set; }

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        onButtonDown?.Invoke();
    }

    public override void OnRelease(Pointer pointer)
    {
        base.OnRelease(pointer);
        onButtonUp?.Invoke();
    }
}
