/*
 * Simulates a fuel-burning engine one physics step at a time. Run first builds up the rev rates,
 * then lets the current state move rpm, and only then derives torque and consumption from the
 * result. StartEngine merely begins a crank, which later Run calls carry up to idle. Falling below
 * idle turns Running into Stalls, from which the engine either recovers or stops with damage.
 */
using Haulway.Engine;

namespace Haulway.Vehicles;

/// <summary>An engine that has to be cranked, idles, revs with some inertia, burns fuel and can be stalled.</summary>
public sealed class InternalCombustionEngine : EngineBase, IEngine
{
    private const float WattsPerHorsepower = 735.499f;
    private const float RevBuildUpSeconds = 0.5f;
    /// <summary>
    /// Sets both the stall limit and the fall rate while stalling. With an idle of 600 rpm, the
    /// engine loses 300 rpm a second and dies below 300, about a second later.
    /// </summary>
    private const float StallShareOfIdle = 0.5f;

    // The displacement that burns one litre a second at full demand.
    private const float DisplacementPerLitreASecond = 15;

    private readonly InternalCombustionEngineData data;
    private readonly KeyframeCurve torqueCurve;
    private readonly float minConsumption;
    private readonly float maxConsumption;

    // Rev rates up and down, in rpm per second.
    private float increaseDelta;
    private float decreaseDelta;
    private float startTime;

    public InternalCombustionEngine(InternalCombustionEngineData data)
    {
        this.data = data;
        torqueCurve = BuildTorqueCurve();
        maxConsumption = displacement / DisplacementPerLitreASecond * consumptionFactor;
        minConsumption = maxConsumption * minRpm / maxRpm;
    }

    public enum State
    {
        Stopped,
        Starts,
        Running,
        Stalls,
    }

    public State state { get; private set; }

    public IEngine.Type type => IEngine.Type.InternalCombustion;

    public float minRpm => data.minRpm;

    public override float maxRpm => data.maxRpm;

    public override float maxTorqueRpm => data.maxTorqueRpm;

    public float maxPowerRpm => data.maxPowerRpm;

    public float maxTorque => data.maxTorque;

    public float maxPower => data.maxPower;

    public float displacement => data.displacement;

    public float consumptionFactor => data.consumptionFactor;

    /// <summary>
    /// Stalls counts as running because the engine can still recover. Starts does not, so a Reset
    /// during cranking puts rpm back to 0.
    /// </summary>
    public bool isRunning => state is State.Running or State.Stalls;

    private float maxRpmVelocity => maxRpm;

    public float Run(float targetRpm, float accelValue, bool hasFuel, bool hasHealth)
    {
        var rpmBefore = rpm;
        BuildUpRevRates(targetRpm);
        RunDamageTimeout();
        RunState(targetRpm, hasFuel && hasHealth);

        deltaRpm = rpm - rpmBefore;
        // Drifts by at most one unit a second, and towards 0 once rpm sits on the target, even if
        // this step still moved it.
        smoothDeltaRpm = Math.Clamp(Maths.MoveTowards(smoothDeltaRpm, rpm == targetRpm ? 0 : deltaRpm, Time.Step), -1, 1);
        torque = torqueCurve.Evaluate(rpm);

        // Half throttle halfway up the range gives 0.25, squared to 0.0625, so consumption stays
        // near its minimum until pedal and revs are both high.
        var demand = accelValue * this.ShareAboveIdle();
        consumptionRate = demand * demand;
        return state == State.Stopped ? 0 : Time.Step * float.Lerp(minConsumption, maxConsumption, MathF.Min(consumptionRate, 1));
    }

    public bool StartEngine(float startTime)
    {
        if (state != State.Stopped)
            return false;
        this.startTime = startTime;
        state = State.Starts;
        return true;
    }

    /// <summary>
    /// Leaves rpm alone; later steps in Stopped wind it down to 0.
    /// </summary>
    public void StopEngine()
    {
        state = State.Stopped;
        OnRunningStateChanged(false);
    }

    public void Reset() => rpm = isRunning ? minRpm : 0;

    private KeyframeCurve BuildTorqueCurve()
    {
        // Torque is power over angular speed: 400 hp at 1800 rpm is about 294,200 W over 188.5
        // rad/s, or 1561 Nm.
        var torqueAtMaxPower = maxPower * WattsPerHorsepower / (maxPowerRpm * MathF.Tau / 60);

        // Past peak power the torque goes on falling as it did from its own peak, scaled by the engine's factor.
        var overrun = (maxRpm - maxTorqueRpm) / (maxPowerRpm - maxTorqueRpm) - 1;
        // With peaks at 1200 and 1800 rpm and a top of 2400, overrun is 1, so a factor of 0.5
        // makes the drop 1.5 times as deep.
        var torqueAtMaxRpm = maxTorque + (torqueAtMaxPower - maxTorque) * (data.overRpmTorqueFactor * overrun + 1);

        var curve = new KeyframeCurve(
            new Keyframe(0, 0), new(maxTorqueRpm, maxTorque), new(maxPowerRpm, torqueAtMaxPower), new(maxRpm, torqueAtMaxRpm));
        curve.SmoothTangents(0);
        curve.SmoothTangents(3);
        return curve;
    }

    private void BuildUpRevRates(float targetRpm)
    {
        var gain = maxRpmVelocity / RevBuildUpSeconds * Time.Step;
        // A rate falls to 0 once rpm is no longer on its side of the target, so at most one is
        // non-zero after this method.
        increaseDelta = rpm < targetRpm ? Maths.MoveTowards(increaseDelta, maxRpmVelocity, gain) : 0;
        decreaseDelta = rpm > targetRpm ? Maths.MoveTowards(decreaseDelta, maxRpmVelocity, gain) : 0;
    }

    private void RunState(float targetRpm, bool canRun)
    {
        switch (state)
        {
            case State.Stopped:
                Rev(0, maxRpmVelocity);
                break;
            case State.Starts:
                Crank();
                break;
            case State.Running:
                Follow(targetRpm, canRun);
                break;
            case State.Stalls:
                Labour(targetRpm);
                break;
        }
    }

    private void Crank()
    {
        Rev(minRpm, minRpm / startTime);
        // Exact equality relies on MoveTowards landing on its target.
        if (rpm != minRpm)
            return;
        state = State.Running;
        OnRunningStateChanged(true);
    }

    private void Follow(float targetRpm, bool canRun)
    {
        Rev(targetRpm, increaseDelta + decreaseDelta);
        rpm = MathF.Max(rpm, 0);
        DamageWhenOverRevved();
        if (!canRun)
            StopEngine();
        if (rpm < minRpm)
            state = State.Stalls;
    }

    private void Labour(float targetRpm)
    {
        // Overrides the built-up rate, so a stall takes time and a higher target can still lift
        // the engine back to idle.
        decreaseDelta = StallShareOfIdle * minRpm;
        Rev(targetRpm, decreaseDelta + increaseDelta);
        if (rpm >= minRpm)
        {
            state = State.Running;
        }
        else if (rpm < StallShareOfIdle * minRpm)
        {
            StopEngine();
            OnDamaged();
        }
    }

    private void Rev(float targetRpm, float rpmPerSecond) => rpm = Maths.MoveTowards(rpm, targetRpm, rpmPerSecond * Time.Step);
}
