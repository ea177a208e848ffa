using System.Numerics;

namespace Haulway.Engine.UI;

/// <summary>A control that picks a value from a range by where it is pressed or dragged.</summary>
public class Slider : Control, IDragListener
{
    private float current;

    /// <summary>Raised when the value changes, by a pointer or by code.</summary>
    public event Action<float>? Changed;

    /// <summary>Raised whenever the value is shown, also when set silently, for a face that shows more than the handle.</summary>
    public event Action<float>? Shown;

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public bool WholeNumbers { get; init; }

    public SliderDirection Direction { get; init; }

    /// <summary>Its centre travels from one end of its parent to the other, so that parent is the length of the range.</summary>
    public Element? Handle { get; set; }

    /// <summary>Stretched over its parent from the start of the range to the value.</summary>
    public Element? Fill { get; set; }

    public float Value
    {
        get => Math.Clamp(current, Min, Max);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>How far through the range the value is, from 0 to 1.</summary>
    public float Fraction => Maths.InverseLerp(Min, Max, Value);

    private int Axis => Direction == SliderDirection.LeftToRight ? 0 : 1;

    private Element Travel => Handle?.Object.Parent?.Get<Element>() ?? Element;

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetSilently(float value)
    {
        current = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        ShowValue();
    }

    /// <summary>The pixel of the window at which a press picks this value.</summary>
    public Vector2 ScreenPointOf(float value)
    {
        var rect = Travel.Rect;
        var point = Anchor.Center;
        point[Axis] = AlongAxis(Maths.InverseLerp(Min, Max, value));
        return Vector2.Transform(rect.Min + rect.Size * point, Travel.ToScreen);
    }

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        Follow(pointer);
    }

    void IDragListener.OnDrag(Pointer pointer) => Follow(pointer);

    protected internal override void OnCreate()
    {
        base.OnCreate();
        ShowValue();
    }

    private float AlongAxis(float fraction) => Direction == SliderDirection.TopToBottom ? 1 - fraction : fraction;

    private void Follow(Pointer pointer)
    {
        if (!Interactable)
            return;
        var rect = Travel.Rect;
        var along = Maths.InverseLerp(rect.Min[Axis], rect.Max[Axis], Travel.ToLocal(pointer.Position)[Axis]);
        Value = float.Lerp(Min, Max, AlongAxis(along));
    }

    private void ShowValue()
    {
        var (start, end) = (AlongAxis(0), AlongAxis(Fraction));
        if (Handle is not null)
            Span(Handle, end, end);
        if (Fill is not null)
            Span(Fill, Math.Min(start, end), Math.Max(start, end));
        Shown?.Invoke(Value);
    }

    private void Span(Element element, float from, float to)
    {
        var (min, max) = (element.AnchorMin, element.AnchorMax);
        (min[Axis], max[Axis]) = (from, to);
        (element.AnchorMin, element.AnchorMax) = (min, max);
    }
}
