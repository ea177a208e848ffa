namespace Haulway.Engine.UI;

/// <summary>Something that can be pressed and selected, and tints its graphics to show its state.</summary>
public class Control : Component, IPressListener
{
    private int presses;

    /// <summary>Raised when a pointer, rather than code, has operated the control, before it acts.</summary>
    public event Action? Tapped;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                FollowState();
        }
    } = true;

    public ControlTints Tints { get; set; } = ControlTints.Standard;

    public ControlState State { get; private set; }

    public Element Element => Object.Require<Element>();

    /// <summary>The graphics below it are tinted with those of its own object.</summary>
    protected virtual bool TintsChildren => true;

    public virtual void OnPress(Pointer pointer) => presses++;

    public virtual void OnRelease(Pointer pointer) => presses = Math.Max(presses - 1, 0);

    protected internal override void OnCreate() => Element.CatchesPointer = true;

    protected internal override void OnEnable()
    {
        presses = 0;
        State = ReadState();
        ShowState(fadeSeconds: 0);
    }

    protected internal override void OnLateFrame() => FollowState();

    /// <summary>Whether a click counts. One that does is announced.</summary>
    protected bool TakeTap()
    {
        if (Interactable)
            Tapped?.Invoke();
        return Interactable;
    }

    private void ShowState(float fadeSeconds)
    {
        var graphics = TintsChildren ? Object.GetAllInChildren<Graphic>(includeInactive: true) : Object.GetAll<Graphic>();
        foreach (var graphic in graphics)
        {
            graphic.IsGreyed = State == ControlState.Disabled && Tints.GreysDisabled;
            graphic.FadeTint(Tints[State], fadeSeconds);
        }
    }

    private void FollowState()
    {
        var state = ReadState();
        if (state == State)
            return;
        State = state;
        ShowState(Tints.FadeSeconds);
    }

    private ControlState ReadState()
    {
        if (!Interactable)
            return ControlState.Disabled;
        if (presses > 0)
            return ControlState.Pressed;
        if (UiInput.HoveredControl == this)
            return ControlState.Hovered;
        return UiInput.Selected == Object ? ControlState.Selected : ControlState.Normal;
    }
}
