/*
 * Follows one pointer from press to release and tells listeners about it. MoveTo refreshes the
 * position and target; Press then picks the listeners from that target and keeps them, so later
 * events reach them even when the pointer has moved off. Release and Cancel both end the press,
 * but only Release can click.
 */
using System.Numerics;

namespace Haulway.Engine.UI;

/// <summary>The mouse or one finger, as the interface's listeners see it. Positions are the window's pixels.</summary>
public sealed class Pointer
{
    // In interface units. Less than this is a shaky tap.
    private const float DragDistance = 8;

    private IPressListener? pressed;
    private IClickListener? clickable;
    private IDragListener? draggable;
    private Vector2 pressPosition;
    private bool isDragging;

    public Vector2 Position { get; private set; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>The element under it.</summary>
    public Element? Target { get; private set; }

    internal void MoveTo(Vector2 position, bool isOverWindow)
    {
        Delta = position - Position;
        Position = position;
        Target = isOverWindow ? UiInput.HitTest(position) : null;
        if (IsDown && Delta != Vector2.Zero)
            Drag();
    }

    internal void Press()
    {
        IsDown = true;
        // Drops the jump from wherever the pointer was before, so press listeners see no movement.
        Delta = Vector2.Zero;
        pressPosition = Position;
        pressed = UiInput.ListenerOf<IPressListener>(Target);
        clickable = UiInput.ListenerOf<IClickListener>(Target);
        draggable = UiInput.ListenerOf<IDragListener>(Target);
        UiInput.Selected = UiInput.ListenerOf<Control>(Target) is { Interactable: true } control ? control.Object : null;
        Send(pressed, static (listener, pointer) => listener.OnPress(pointer));
    }

    internal void Release()
    {
        // Compared before LetGo, which forgets the clickable. Coming back to the same listener
        // before release still clicks.
        var clicked = clickable == UiInput.ListenerOf<IClickListener>(Target) ? clickable : null;
        LetGo();
        Send(clicked, static (listener, pointer) => listener.OnClick(pointer));
        // Ends the drag after the click; OnRelease is not repeated, since LetGo has already
        // cleared the pressed listener.
        Cancel();
    }

    /// <summary>Ends the press without a click.</summary>
    internal void Cancel()
    {
        LetGo();
        if (isDragging)
            Send(draggable, static (listener, pointer) => listener.OnDragEnd(pointer));
        draggable = null;
        IsDown = isDragging = false;
    }

    internal void Leave()
    {
        Cancel();
        Target = null;
    }

    private void Drag()
    {
        // At a screen scale of 2 the pointer must travel 16 pixels.
        var isFarEnough = Vector2.Distance(Position, pressPosition) >= DragDistance * Canvas.ScreenScale;
        if (!isDragging && draggable is not null && isFarEnough)
            StartDrag();
        if (isDragging)
            Send(draggable, static (listener, pointer) => listener.OnDrag(pointer));
    }

    private void StartDrag()
    {
        // A list that starts to scroll takes the pointer from the button it was pressed on.
        var owner = ObjectOf(draggable);
        if (ObjectOf(pressed) != owner)
            LetGo();
        // Still needed when the pressed listener shares the drag's object but the click listener
        // sits on another.
        if (ObjectOf(clickable) != owner)
            clickable = null;
        isDragging = true;
        Send(draggable, static (listener, pointer) => listener.OnDragStart(pointer));
    }

    private void LetGo()
    {
        // Fields are cleared before the message goes out, so a press gets one release whichever
        // path arrives first.
        var released = pressed;
        pressed = null;
        clickable = null;
        Send(released, static (listener, pointer) => listener.OnRelease(pointer));
    }

    private static SceneObject? ObjectOf(object? listener) => (listener as Component)?.Object;

    private void Send<T>(T? listener, Action<T, Pointer> message) where T : class
    {
        // A listener may have been destroyed since the press, in which case it hears nothing.
        if (listener is Component component && component.Exists())
            Callbacks.Run((listener, message, pointer: this), static call => call.message(call.listener, call.pointer));
    }
}
