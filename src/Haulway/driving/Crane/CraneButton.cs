using Haulway.Engine.Input;
using Haulway.Engine.UI;

namespace Haulway.Driving;

/// <summary>One of the crane's on-screen buttons, which acts for as long as it is held.</summary>
public sealed class CraneButton : OnScreenControl, IPressListener
{
    public void OnPress(Pointer pointer) => SendValue(1);

    public void OnRelease(Pointer pointer) => SendValue(0);
}
