using Haulway.Engine.UI;

namespace Haulway.Driving;

/// <summary>A control that acts for as long as it is held.</summary>
public sealed class HoldButton : Control
{
    public required Action<bool> held { get; init; }

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        held(true);
    }

    public override void OnRelease(Pointer pointer)
    {
        base.OnRelease(pointer);
        held(false);
    }
}
