using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.UI;

namespace Haulway.Vehicles;

/// <summary>An on-screen pedal. A press applies its value, and sliding the finger down or up eases or raises it.</summary>
public sealed class AcceleratorSlider : OnScreenControl, IPressListener, IDragListener
{
    // A finger that rests on a fully pressed pedal trembles by less than this, in interface units.
    private const float TrembleDistance = 1.6f;

    private bool _isPressed;
    private float _downPointY;

    public event Action<float>? valueChanged;

    public required Image fillImage { get; init; }

    public float minValue { get; init; }

    public float maxValue { get; init; } = 1;

    /// <summary>The pedal stays where the finger left it, instead of going back to full.</summary>
    public bool keepCurrentValue { get; set; }

    public float value
    {
        get;
        set
        {
            field = value;
            UpdateFill();
            valueChanged?.Invoke(value);
        }
    } = 1;

    public int roundedValue => Maths.RoundToInt(value);

    private Element element => Object.Require<Element>();

    void IPressListener.OnPress(Pointer pointer) => _isPressed = true;

    void IPressListener.OnRelease(Pointer pointer) => _isPressed = false;

    void IDragListener.OnDragStart(Pointer pointer) => _downPointY = element.ToLocal(pointer.Position).Y;

    void IDragListener.OnDrag(Pointer pointer)
    {
        var y = element.ToLocal(pointer.Position).Y;
        var rise = y - _downPointY;
        if (value < maxValue || Math.Abs(rise) >= TrembleDistance)
            value = Maths.Clamp(value + (maxValue - minValue) * rise / element.Size.Y, minValue, maxValue);
        _downPointY = y;
    }

    void IDragListener.OnDragEnd(Pointer pointer)
    {
        if (!keepCurrentValue)
            value = maxValue;
    }

    protected override void OnStart() => UpdateFill();

    protected override void OnFrame() => SendValue(_isPressed ? value : 0);

    private void UpdateFill() => fillImage.FillAmount = Maths.InverseLerp(minValue, maxValue, value);
}
