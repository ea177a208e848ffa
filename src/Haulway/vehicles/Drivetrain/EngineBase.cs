/*
 * Holds the rpm, torque and consumption figures shared by both engine kinds, and raises their
 * running and damage events. Derived classes write the figures in their own step. ElectricEngine
 * calls RunDamageTimeout and then DamageWhenOverRevved in each running step, so the timeout counts
 * down before it is tested.
 */
using Haulway.Engine;

namespace Haulway.Vehicles;

/// <summary>What the combustion engine and the electric motor have in common.</summary>
public abstract class EngineBase
{
    private const float LeadRpm = 200;
    private const float OverRevRate = 1.5f;
    private const float OverRevDamageSeconds = 1;

    private float damageTimeout;

    public event Action<bool>? RunningStateChanged;

    public event Action? Damaged;

    public InternalCombustionEngine? asInternalCombustion => this as InternalCombustionEngine;

    public ElectricEngine? asElectric => this as ElectricEngine;

    public abstract float maxRpm { get; }

    public abstract float maxTorqueRpm { get; }

    public float rpm { get; set; }

    public float torque { get; set; }

    public float rpmRate => rpm / maxRpm;

    public float maxTorqueRpmRate => maxTorqueRpm / maxRpm;

    /// <summary>
    /// With a maxRpm of 2000, 1500 gives 1700 and 1900 stops at 2000.
    /// </summary>
    public float nextRpm => Math.Clamp(rpm + LeadRpm, 0, maxRpm);

    public float deltaRpm { get; set; }

    public float smoothDeltaRpm { get; set; }

    public float consumptionRate { get; set; }

    protected void OnRunningStateChanged(bool isNowRunning) => RunningStateChanged?.Invoke(isNowRunning);

    protected void OnDamaged() => Damaged?.Invoke();

    protected void RunDamageTimeout() => damageTimeout = Maths.MoveTowards(damageTimeout, 0, Time.Step);

    /// <summary>
    /// The limit is strict: with a maxRpm of 2000, 3000 does no damage and 3001 does, at once and
    /// then about once a second while it lasts.
    /// </summary>
    protected void DamageWhenOverRevved()
    {
        if (rpm <= OverRevRate * maxRpm || damageTimeout > 0)
            return;
        OnDamaged();
        damageTimeout = OverRevDamageSeconds;
    }
}
