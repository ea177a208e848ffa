namespace Haulway.Engine.Physics;

/// <summary>Turns the colliders of its object into a belt, which drags along what touches it.</summary>
public sealed class SurfaceEffector : Component
{
    /// <summary>Metres per second, clockwise round the collider: its top runs to the right.</summary>
    public float Speed
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                WakeLoad();
        }
    }

    protected internal override void OnEnable() => WakeLoad();

    private void WakeLoad()
    {
        for (var i = 0; i < Object.Components.Count; i++)
            (Object.Components[i] as Collider)?.Invalidate();
    }
}
