namespace Haulway.Engine.Physics;

/// <summary>How a surface grips. Two in contact grip by their geometric mean.</summary>
public sealed class PhysicsMaterial : Asset
{
    public static readonly PhysicsMaterial Default = new();

    public float Friction { get; init; } = 0.4f;
}
