using Haulway.Engine.Input;
using Haulway.Engine.UI;

namespace Haulway.Driving;

/// <summary>One of the crane's on-screen buttons, which acts for as long as it is held.</summary>
public sealed class CraneButton : OnScreenControl, IPressListener
{
    /// <summary>Shows the press. Only an object's first listener hears of one, so it is passed on.</summary>
    public required Control face { get; init; }

    public void OnPress(Pointer pointer)
    {
        SendValue(1);
        face.OnPress(pointer);
    }

    public void OnRelease(Pointer pointer)
    {
        SendValue(0);
        face.OnRelease(pointer);
    }
}
