namespace Haulway.Engine.UI;

/// <summary>A control that does something when clicked. Only its own face shows its state.</summary>
public class Button : Control, IClickListener
{
    public event Action? Clicked;

    protected override bool TintsChildren => false;

    /// <summary>Clicks it from code, whether or not it is interactable.</summary>
    public void Click() => Clicked?.Invoke();

    void IClickListener.OnClick(Pointer pointer)
    {
        if (TakeTap())
            Click();
    }
}
