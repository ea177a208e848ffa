using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>Pans and zooms the map by fingers or by mouse, within its bounds, and sizes the names to match.</summary>
public sealed class MapCameraController : Component
{
    public const float MinSize = 3;

    private const float SizeOfLargestNames = 30;
    private const float SmallestNames = 20;
    private const float LargestNames = 200;

    // The wheel's zoom eases out: each second it covers this many times the way that is left, within these speeds.
    private const float ZoomRate = 5;
    private const float MinZoomSpeed = 1;
    private const float MaxZoomSpeed = 1000;

    private Camera camera = null!;
    private Touchscreen? touchscreen;
    private Mouse? mouse;
    private float targetCameraSize;

    public required Map mapManager { get; init; }

    public required Rect bounds { get; init; }

    private float maxSize => MathF.Floor(bounds.Width / camera.Aspect * 0.5f);

    public void SetPosition(Vector2 position)
    {
        Transform.Position = position;
        ClampCamera();
        SizeNames();
    }

    public void ClampCamera() => Transform.Position = Utils.ClampRect(camera.View, bounds).Center;

    protected override void OnCreate()
    {
        camera = Object.Require<Camera>();
        targetCameraSize = camera.Size;
    }

    protected override void OnStart() => StartRoutine(DetectInput());

    protected override void OnLateFrame()
    {
        // The window may have been made wider since the last frame.
        camera.Size = ClampSize(camera.Size);
        targetCameraSize = ClampSize(targetCameraSize);

        if (touchscreen is not null)
            HandleTouch(touchscreen.Touches[0], touchscreen.Touches[1]);
        if (mouse is not null)
            HandleMouse(mouse);
        ClampCamera();
        SizeNames();
    }

    // A button that is still held from the last scene must not pan the map.
    private IEnumerable<Wait> DetectInput()
    {
        yield return Wait.Until(static () => InputDevices.WasPointerPressed || InputDevices.Mouse.Wheel != 0);
        mouse = InputDevices.Mouse;

        // Some systems tell of their touchscreen only when it is first touched.
        yield return Wait.Until(static () => InputDevices.Touchscreen is not null);
        touchscreen = InputDevices.Touchscreen;
    }

    private void HandleTouch(Touch first, Touch second)
    {
        if (first.IsInProgress && second.IsInProgress)
            Pinch(first, second);
        else if ((first.IsInProgress ? first : second) is { Phase: TouchPhase.Moved } finger)
            Hold(camera.ScreenToWorld(finger.Position - finger.Delta), finger.Position);
    }

    private void Pinch(Touch first, Touch second)
    {
        var (firstBefore, secondBefore) = (first.Position - first.Delta, second.Position - second.Delta);
        var heldPoint = camera.ScreenToWorld((firstBefore + secondBefore) / 2);
        var closedByPixels = Vector2.Distance(firstBefore, secondBefore) - Vector2.Distance(first.Position, second.Position);
        camera.Size = targetCameraSize = ClampSize(camera.Size + closedByPixels / camera.PixelsPerUnit);
        Hold(heldPoint, (first.Position + second.Position) / 2);
    }

    private void HandleMouse(Mouse mouse)
    {
        if (mouse.Left.IsPressed)
            Hold(camera.ScreenToWorld(mouse.Position - mouse.Delta), mouse.Position);

        targetCameraSize = ClampSize(targetCameraSize - MathF.Sign(mouse.Wheel));
        if (camera.Size != targetCameraSize)
            ZoomAbout(mouse.Position);
    }

    private void ZoomAbout(Vector2 pixel)
    {
        var heldPoint = camera.ScreenToWorld(pixel);
        var speed = Maths.Clamp(MathF.Abs(targetCameraSize - camera.Size) * ZoomRate, MinZoomSpeed, MaxZoomSpeed);
        camera.Size = Maths.MoveTowards(camera.Size, targetCameraSize, Time.Delta * speed);
        Hold(heldPoint, pixel);
    }

    /// <summary>Moves the camera so that a point of the map lies under a pixel of the window.</summary>
    private void Hold(Vector2 worldPoint, Vector2 pixel) => Transform.Position -= camera.ScreenToWorld(pixel) - worldPoint;

    private float ClampSize(float size) => Maths.Clamp(size, MinSize, maxSize);

    private void SizeNames() => mapManager.SetCompanyNamesSize(
        Maths.RoundToInt(Maths.Lerp(SmallestNames, LargestNames, Maths.InverseLerp(MinSize, SizeOfLargestNames, camera.Size))));
}
