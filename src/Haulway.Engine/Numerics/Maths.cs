using System.Numerics;

namespace Haulway.Engine;

/// <summary>The small formulas that everything shares. Angles are degrees, anticlockwise.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, it accepts bounds that cross: the lower one wins.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>The blend from a to b, with t held to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Where the value lies from a (0) to b (1), held to that range; 0 when they are equal.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary>Moves by at most <paramref name="maxStep"/> and lands exactly on the target.</summary>
    public static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + MathF.CopySign(maxStep, target - value);

    /// <inheritdoc cref="MoveTowards(float, float, float)"/>
    public static Vector2 MoveTowards(Vector2 value, Vector2 target, float maxStep)
    {
        var distance = Vector2.Distance(value, target);
        return distance <= maxStep ? target : value + (target - value) / distance * maxStep;
    }

    /// <summary>The nearest integer, halves to the even one: the rounding of every money rule.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>The value wrapped into 0..length.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The shortest turn from one angle to another, within ±180.</summary>
    public static float DeltaAngle(float from, float to) => MathF.IEEERemainder(to - from, 360);

    /// <summary>The turn from one direction to another, within ±180; 0 when either has no length.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => from.LengthSquared() * to.LengthSquared() < 1e-30f
        ? 0
        : MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * RadiansToDegrees;

    public static Vector2 Rotate(Vector2 vector, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * DegreesToRadians);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>One step of a critically damped spring that reaches the target in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float value, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2 / smoothTime;
        var decay = MathF.Exp(-omega * deltaTime);
        var offset = value - target;
        var push = (velocity + omega * offset) * deltaTime;
        velocity = (velocity - omega * push) * decay;
        return target + (offset + push) * decay;
    }
}
