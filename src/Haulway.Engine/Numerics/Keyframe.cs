namespace Haulway.Engine;

/// <summary>A point of a <see cref="KeyframeCurve"/> and the curve's slope there.</summary>
public readonly record struct Keyframe(float Time, float Value, float Tangent = 0);
