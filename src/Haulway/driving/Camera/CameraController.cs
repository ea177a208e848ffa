using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>Keeps the drive's camera on its target, and glides it over when the target, the size or the offset changes.</summary>
public sealed class CameraController : Component
{
    private const float MoveSeconds = 0.5f;

    private Transform? _target;
    private Vector2 _offset;
    private float _size;
    private ScriptableBehaviour? scriptableBehaviour;
    private bool isTrackingActive;
    private bool isPropertiesChanged;

    public static CameraController instance { get; private set; } = null!;

    public required Camera camera { get; init; }

    public Transform? target
    {
        get => _target;
        set => (_target, isPropertiesChanged) = (value, true);
    }

    public Vector2 offset
    {
        get => _offset;
        set => (_offset, isPropertiesChanged) = (value, true);
    }

    public float size
    {
        get => _size;
        set => (_size, isPropertiesChanged) = (value, true);
    }

    /// <summary>Handed to the behaviour every frame.</summary>
    public Vector2 scriptableOffset { get; set; }

    public void SetTarget(Transform? target, float size, Vector2 offset, bool isSmooth = true) =>
        SetTarget(target, size, offset, behaviour: null, isSmooth);

    public void SetTarget(Transform? target, float size, Vector2 offset, ScriptableBehaviour? behaviour, bool isSmooth)
    {
        StopAllRoutines();
        if (isSmooth)
            StartRoutine(Move(target, size, offset, behaviour));
        else
            SetTargetFinally(target, size, offset, behaviour);
    }

    public void SetSize(float size, bool isSmooth) => SetTarget(_target, size, _offset, scriptableBehaviour, isSmooth);

    protected override void OnCreate() => (instance, _size) = (this, camera.Size);

    protected override void OnLateFrame()
    {
        if (isPropertiesChanged)
        {
            SetTarget(_target, scriptableBehaviour?.size ?? _size, _offset, scriptableBehaviour, isSmooth: true);
            isPropertiesChanged = false;
        }
        else if (isTrackingActive && _target.Exists())
        {
            Transform.Position = Goal(_target, _offset, scriptableBehaviour);
        }
    }

    private IEnumerable<Wait> Move(Transform? target, float size, Vector2 offset, ScriptableBehaviour? behaviour)
    {
        isTrackingActive = false;
        var (startPosition, startSize) = (Transform.Position, camera.Size);
        for (var progress = Time.Delta / MoveSeconds; progress <= 1; progress += Time.Delta / MoveSeconds)
        {
            if (target.Exists())
                Transform.Position = Vector2.Lerp(startPosition, Goal(target, offset, behaviour), progress);
            camera.Size = Maths.Lerp(startSize, size, progress);
            yield return Wait.NextFrame;
        }

        // A change made in this very frame starts a move of its own, and must not be written over.
        if (!isPropertiesChanged)
            SetTargetFinally(target, size, offset, behaviour);
    }

    private void SetTargetFinally(Transform? target, float size, Vector2 offset, ScriptableBehaviour? behaviour)
    {
        (_target, _size, _offset, camera.Size) = (target, size, offset, size);
        if (behaviour != scriptableBehaviour)
        {
            scriptableBehaviour = behaviour;
            behaviour?.OnStart(this);
        }

        isTrackingActive = true;
    }

    // The drawn pose, not the stepped one: 50 steps shown in 60 frames would judder.
    private Vector2 Goal(Transform target, Vector2 offset, ScriptableBehaviour? behaviour) =>
        target.DrawnPosition + offset + (behaviour?.OnUpdate(scriptableOffset) ?? Vector2.Zero);

    /// <summary>What is particular to following one kind of target.</summary>
    public abstract class ScriptableBehaviour
    {
        /// <summary>The size of the view that the behaviour wants.</summary>
        public abstract float size { get; }

        /// <summary>The controller has switched to this behaviour.</summary>
        public abstract void OnStart(CameraController cameraController);

        /// <summary>Every frame; the result is added to the camera's position.</summary>
        public abstract Vector2 OnUpdate(Vector2 offset);
    }
}
