using Haulway.Engine;

namespace Haulway.Vehicles;

/// <summary>Lets a combustion engine rev freely of the wheels while pulling away, and keeps it alive when they stop.</summary>
internal sealed class Clutch(IEngine engine)
{
    // Engagement per second.
    private const float Rate = 1;
    private const float AntiStallRate = 10;

    // The higher the revs, the longer it slips.
    private const float SlipAtTopRpm = 0.5f;

    private float clutchValue;

    /// <summary>Returns the engine's target rpm: between what the accelerator asks for and what the wheels impose.</summary>
    public float Run(Pedals pedals, float throttle, int gearIndex, float imposedRpm)
    {
        if (pedals.isAccel && pedals.isBrake)
            Move(0, Rate);
        else if (pedals.isAccel && (engine.rpm > engine.minRpm || Math.Abs(gearIndex) >= 2))
            Move(1, Rate * (1 - SlipAtTopRpm * engine.ShareAboveIdle()));
        else if (imposedRpm > engine.minRpm)
            Move(1, Rate);
        else
            Move(0, AntiStallRate);

        var freeRpm = engine.RpmAt(throttle);
        return freeRpm + clutchValue * (imposedRpm - freeRpm);
    }

    private void Move(float target, float rate) => clutchValue = Maths.MoveTowards(clutchValue, target, rate * Time.Step);
}
