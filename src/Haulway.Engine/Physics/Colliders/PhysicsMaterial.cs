namespace Haulway.Engine.Physics;

/// <summary>How a surface grips and bounces. Two in contact grip by their geometric mean, and bounce by the greater.</summary>
public sealed class PhysicsMaterial : Asset
{
    public static readonly PhysicsMaterial Default = new();

    public float Friction { get; init; } = 0.4f;

    public float Bounciness { get; init; }
}
