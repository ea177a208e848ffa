using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Joins two driven wheels. Open, it drives whichever turns more easily; locked, they turn as one.</summary>
internal sealed class Differential(DifferentialData data, TransmissionWheel a, TransmissionWheel b)
{
    public bool isAnyWheelDriven => a.isDrive || b.isDrive;

    private bool areBothWheelsDriven => a.isDrive && b.isDrive;

    public void SetLocked(bool isLocked)
    {
        var isGripping = areBothWheelsDriven && (isLocked || data.alwaysLocked);
        a.SetDifferentialFriction(isGripping);
        b.SetDifferentialFriction(isGripping);
    }

    public void RunOpen(int dir)
    {
        if (!areBothWheelsDriven)
        {
            a.diffAccelRatio = b.diffAccelRatio = 1;
            return;
        }

        a.Smooth();
        b.Smooth();
        var (loadA, loadB) = Shares(a.smoothReaction, b.smoothReaction, dir);
        var (speedA, speedB) = Shares(a.smoothSpeed, b.smoothSpeed, dir);
        var easeA = Math.Clamp((2 - loadA) * speedA, 0, 2);
        var easeB = Math.Clamp((2 - loadB) * speedB, 0, 2);
        var rest = (2 - (easeA + easeB)) / 2;
        Give(a, easeA + rest, speedA);
        Give(b, easeB + rest, speedB);

        if (data.autoLocking)
            a.SetDifferentialFriction(MathF.Max(a.diffAccelRatio, b.diffAccelRatio) >= data.slipRatio);
    }

    /// <summary>A wheel's part of a total over some wheels, where 1 is an even part.</summary>
    public static float Share(float value, float total, int wheelCount, int dir)
    {
        // In neutral a standing truck has neither a total nor a direction to divide by.
        var divider = Transmission.SecureDivider(total, dir);
        return divider == 0 ? 0 : Math.Clamp(wheelCount * value / divider, 0, wheelCount);
    }

    private static (float, float) Shares(float first, float second, int dir) =>
        (Share(first, first + second, 2, dir), Share(second, first + second, 2, dir));

    private static void Give(TransmissionWheel wheel, float driveShare, float speedShare)
    {
        wheel.motor = new JointMotor(wheel.motor.Speed * driveShare, wheel.motor.MaxEffort * driveShare);
        wheel.diffAccelRatio = MathF.Max(speedShare, 1);
    }
}
