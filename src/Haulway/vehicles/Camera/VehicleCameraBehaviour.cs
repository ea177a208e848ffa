/*
 * Works out where the camera sits relative to the truck and how much it shows. OnStart takes over
 * the controller's size and offset and measures how far the view may pan. OnUpdate then reads
 * mouse, touches and stick in turn, and returns the caller's offset with X replaced by the pan and
 * the whole turned by the truck's smoothed rotation. The inputs meet in _offsetX and _size, so
 * OnUpdate relies on the camera, actions and bounds that OnStart has set.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>
/// Lets the player pan along the rig and zoom, and tilts the camera's offset with the truck. Lives as long as the
/// truck.
/// </summary>
public sealed class VehicleCameraBehaviour : CameraController.ScriptableBehaviour
{
    public const float MinSize = 4;
    public const float MaxSize = 6;

    private const float WheelSizeStep = 0.1f;
    private const float StickPanPerSecond = 10;
    private const float StickZoomPerSecond = 2;

    // The view eases towards the wheel's size, faster the further off it is, within these units a second.
    private const float EasingPerSecond = 10;
    private const float SlowestEasing = 1;
    private const float FastestEasing = 100;

    private const double FreshTouchSeconds = 0.1;

    /// <summary>
    /// Null until the first start, which is how OnStart knows whether it already has a size and pan
    /// of its own to keep.
    /// </summary>
    private Transform? _vehicleTransform;
    private float _offsetX;
    /// <summary>
    /// The size aimed for. The camera's own size trails behind it while a turn of the wheel eases
    /// in.
    /// </summary>
    private float _size = MinSize;
    private float _lastRotation;
    private float _minX;
    private float _maxX;
    private InputAction _moveCameraAction = null!;
    private InputAction _zoomCameraAction = null!;
    private Camera _camera = null!;
    private Vector2 _startMousePosition;
    private Touch? _touchA;
    private Touch? _touchB;

    public override float size => _size;

    public override void OnStart(CameraController cameraController)
    {
        _camera = cameraController.camera;
        if (_vehicleTransform is null)
        {
            _vehicleTransform = cameraController.target!;
            (_size, _offsetX) = (cameraController.size, cameraController.scriptableOffset.X);
        }
        else
        {
            cameraController.SetSize(_size, isSmooth: false);
        }

        MeasurePanBounds(_vehicleTransform.Object.Require<VehicleController>());
        var actions = GameData.instance.inputActions.Map("Vehicle");
        (_moveCameraAction, _zoomCameraAction) = (actions.Action("MoveCamera"), actions.Action("ZoomCamera"));
    }

    public override Vector2 OnUpdate(Vector2 offset)
    {
        if (!_vehicleTransform.Exists())
            return offset;

        if (UiInput.Selected is null)
            FollowMouse(InputDevices.Mouse);
        if (InputDevices.Touchscreen is { } touchscreen)
            FollowTouches(touchscreen);
        if (_moveCameraAction.IsPressed || _zoomCameraAction.IsPressed)
            FollowStick();

        // Each frame closes a Time.Delta share of the gap: 10 degrees off at 0.02 seconds turns by
        // 0.2. The clamp keeps a frame longer than a second from overshooting.
        _lastRotation += Maths.DeltaAngle(_lastRotation, _vehicleTransform.DrawnRotation) * Maths.Clamp01(Time.Delta);
        return Maths.Rotate(offset with { X = _offsetX }, _lastRotation);
    }

    /// <summary>
    /// The truck can be panned to the edge of the view, and a rig longer than that until its ends are in the middle.
    /// </summary>
    private void MeasurePanBounds(VehicleController truck)
    {
        var pivot = truck.Transform.ToWorld(truck.GetVehiclePivot());
        var rig = Around(Rect.Around([pivot]), truck.Object);
        // Taken before the trailer joins the box. At an aspect of 2 half the view is 4 * 2 = 8, so
        // a truck 6 wide, centred on its pivot, leaves 5 on each side. A trailer that reaches 17
        // behind the pivot then makes the range -17 to 5.
        var slack = MinSize * _camera.Aspect - rig.Width / 2;
        if (truck.trailer is { } trailer)
            rig = Around(rig, trailer.Object);
        (_minX, _maxX) = (MathF.Min(rig.XMin - pivot.X, -slack), MathF.Max(rig.XMax - pivot.X, slack));

        static Rect Around(Rect box, SceneObject tree) => box.Union(SpriteRenderer.WorldBoundsIn(tree) ?? box);
    }

    private void FollowMouse(Mouse mouse)
    {
        // The frame of the press only records the position, so a drag starts there and not from an
        // older one.
        if (mouse.Left.IsPressed && !mouse.Left.WasPressed)
            Drag(mouse.Position.X - _startMousePosition.X);
        _startMousePosition = mouse.Position;

        _size = Maths.Clamp(_size - MathF.Sign(mouse.Wheel) * WheelSizeStep, MinSize, MaxSize);
        // A gap of 0.5 closes at 5 units a second. Below 0.1 the speed stays at 1, so the view
        // arrives instead of creeping.
        var speed = Maths.Clamp(MathF.Abs(_camera.Size - _size) * EasingPerSecond, SlowestEasing, FastestEasing);
        _camera.Size = Maths.MoveTowards(_camera.Size, _size, speed * Time.Delta);
    }

    private void FollowTouches(Touchscreen touchscreen)
    {
        _touchA = Track(touchscreen.Touches[0], _touchA);
        _touchB = Track(touchscreen.Touches[1], _touchB);
        if (_touchA is not null && _touchB is not null)
            Pinch(_touchA, _touchB);
        else if ((_touchA ?? _touchB) is { Phase: TouchPhase.Moved } finger)
            Drag(finger.Delta.X);
    }

    /// <summary>A finger that came down on a pedal or a button never moves the camera.</summary>
    private static Touch? Track(Touch touch, Touch? tracked)
    {
        if (!touch.IsInProgress)
            return null;

        // A finger is taken up only while fresh. After that the earlier answer stands, so sliding
        // onto a button does not drop it, and sliding off one does not start a pan.
        var isFresh = touch.Phase == TouchPhase.Began || Time.Real - touch.StartTime < FreshTouchSeconds;
        return isFresh && !UiInput.IsOverUi(touch.Position) ? touch : tracked;
    }

    /// <summary>Keeps the world under the fingers, even beyond the pan bounds; the next pan brings it back inside.</summary>
    private void Pinch(Touch a, Touch b)
    {
        var middle = (a.Position + b.Position) / 2;
        // The world X that lay under the fingers' middle a frame ago. It must be read before
        // ZoomTo changes the scale.
        var heldX = _camera.ScreenToWorld(middle - (a.Delta + b.Delta) / 2).X;
        // Positive when the fingers close in, which zooms out: from 300 to 200 pixels apart, at
        // 100 pixels a unit, adds 1 to the size.
        var closedBy = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta) - Vector2.Distance(a.Position, b.Position);
        ZoomTo(_camera.Size + closedBy / _camera.PixelsPerUnit);
        _offsetX -= _camera.ScreenToWorld(middle).X - heldX;
    }

    private void FollowStick()
    {
        Pan(_moveCameraAction.Value * StickPanPerSecond * Time.Delta);
        var zoom = _zoomCameraAction.Value * StickZoomPerSecond * Time.Delta;
        // ZoomTo sets the camera's size at once, so calling it for a mere pan would cut short the
        // wheel's easing.
        if (zoom != 0)
            ZoomTo(_size - zoom);
    }

    /// <summary>
    /// The sign is turned round so that the world follows the pointer: a drag to the right moves
    /// the camera left.
    /// </summary>
    private void Drag(float pixels) => Pan(-pixels / _camera.PixelsPerUnit);

    private void Pan(float units) => _offsetX = Maths.Clamp(_offsetX + units, _minX, _maxX);

    private void ZoomTo(float size) => _camera.Size = _size = Maths.Clamp(size, MinSize, MaxSize);
}
