namespace Haulway.Engine.Physics;

/// <summary>Turns the colliders of its object into a belt, which drags along what touches it.</summary>
public sealed class SurfaceEffector : Component
{
    /// <summary>Metres per second, clockwise round the collider: its top runs to the right.</summary>
    public float Speed { get; set; }

    protected internal override void OnEnable()
    {
        foreach (var collider in Object.GetAllInChildren<Collider>()) collider.Invalidate();
    }
}
