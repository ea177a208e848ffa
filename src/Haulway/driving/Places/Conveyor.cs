using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>A belt that carries what lies on it, to the right at a positive speed.</summary>
public sealed class Conveyor : Component
{
    // Gentle enough not to topple a stack.
    private const float Acceleration = 1;
    private const float PicturePeriod = 0.1f;

    /// <summary>The picture of the belt, which repeats every <see cref="PicturePeriod"/>.</summary>
    public required Transform beltTransform { get; init; }

    public required SurfaceEffector beltSurfaceEffector { get; init; }

    public float speed
    {
        get => beltSurfaceEffector.Speed;
        set => beltSurfaceEffector.Speed = value;
    }

    public float targetSpeed { get; set; }

    protected override void OnPhysicsStep()
    {
        speed = Maths.MoveTowards(speed, targetSpeed, Acceleration * Time.Step);
        var position = beltTransform.LocalPosition;
        beltTransform.LocalPosition = position with { X = (position.X + speed * Time.Step) % PicturePeriod };
    }
}
