namespace Haulway.Engine.UI;

/// <summary>A control that a click switches on or off.</summary>
public class Toggle : Control, IClickListener
{
    private bool isOn;

    /// <summary>Raised when the state changes, by a click or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Shown only while the toggle is on.</summary>
    public SceneObject? OnView { get; set; }

    /// <summary>Shown only while the toggle is off.</summary>
    public SceneObject? OffView { get; set; }

    private ToggleGroup? Group => Object?.GetInParents<ToggleGroup>();

    /// <summary>Sets the state without raising its own <see cref="Changed"/>.</summary>
    public void SetSilently(bool value)
    {
        isOn = value;
        ShowViews();
        if (value)
            Group?.SwitchOffAllBut(this);
    }

    void IClickListener.OnClick(Pointer pointer)
    {
        if (TakeTap())
            IsOn = !IsOn || Group is not null;
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        ShowViews();
    }

    private void ShowViews()
    {
        OnView?.SetActive(isOn);
        OffView?.SetActive(!isOn);
    }
}
