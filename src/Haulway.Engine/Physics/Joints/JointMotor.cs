namespace Haulway.Engine.Physics;

/// <summary>A joint's motor, which uses as much of its strength as it needs to reach its speed.</summary>
/// <param name="Speed">Degrees per second, or metres per second on a slider.</param>
/// <param name="MaxEffort">A torque, or a force on a slider.</param>
public readonly record struct JointMotor(float Speed, float MaxEffort);
