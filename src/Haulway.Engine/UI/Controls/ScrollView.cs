namespace Haulway.Engine.UI;

/// <summary>A window onto taller content, moved up and down by a drag or the wheel.</summary>
public sealed class ScrollView : Component, IDragListener, IWheelListener
{
    private const float WheelStep = 64;

    // A flung list keeps this part of its speed after a second.
    private const float SpeedKept = 0.02f;
    private const float RestSpeed = 8;

    // How much one frame of a drag counts towards the speed it is let go at.
    private const float SpeedSmoothing = 0.5f;

    // Content that is taller by less than this only seems so through rounding.
    private const float MinRange = 0.5f;

    private bool isDragged;
    private float speed;
    private float distanceLastFrame;

    /// <summary>Raised with the new <see cref="Position"/>.</summary>
    public event Action<float>? Scrolled;

    /// <summary>A child, anchored to the top.</summary>
    public required Element Content { get; init; }

    /// <summary>
    /// Stretched over the part of its parent's height that matches the content in sight, and hidden when all is.
    /// </summary>
    public Element? Thumb { get; init; }

    /// <summary>The room that the content leaves on its right while the thumb shows.</summary>
    public float ThumbGutter { get; init; }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float Position
    {
        get => Range > 0 ? 1 - Distance / Range : 1;
        set => Distance = (1 - value) * Range;
    }

    private Element View => Object.Require<Element>();

    private float Range => Math.Max(Content.Size.Y - View.Size.Y, 0);

    private float Distance
    {
        get => Content.Offset.Y;
        set
        {
            var distance = Math.Clamp(value, 0, Range);
            if (distance == Distance)
                return;
            Content.Offset = Content.Offset with { Y = distance };
            Scrolled?.Invoke(Position);
        }
    }

    void IWheelListener.OnWheel(float notches)
    {
        speed = 0;
        Distance -= notches * WheelStep;
    }

    void IDragListener.OnDragStart(Pointer pointer) => isDragged = true;

    void IDragListener.OnDrag(Pointer pointer) =>
        Distance += View.ToLocal(pointer.Position).Y - View.ToLocal(pointer.Position - pointer.Delta).Y;

    void IDragListener.OnDragEnd(Pointer pointer) => isDragged = false;

    protected internal override void OnCreate()
    {
        View.ClipsChildren = true;
        View.CatchesPointer = true;
    }

    protected internal override void OnLateFrame()
    {
        var seconds = Time.RealDelta;
        if (isDragged && seconds > 0)
            speed = float.Lerp(speed, (Distance - distanceLastFrame) / seconds, SpeedSmoothing);
        else
            Coast(seconds);
        distanceLastFrame = Distance;
        ShowThumb();
    }

    private void Coast(float seconds)
    {
        speed = Math.Abs(speed) < RestSpeed ? 0 : speed * MathF.Pow(SpeedKept, seconds);

        // Also at rest, since content that has shrunk must be pulled back into sight.
        Distance += speed * seconds;
    }

    private void ShowThumb()
    {
        var canScroll = Range > MinRange;
        Content.Margin = Content.Margin with { Right = canScroll ? ThumbGutter : 0 };
        Thumb?.Object.SetActive(canScroll);
        if (Thumb is not { IsRunning: true })
            return;
        var height = Content.Size.Y;
        var (bottom, top) = ((Range - Distance) / height, 1 - Distance / height);
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = bottom };
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = top };
    }
}
