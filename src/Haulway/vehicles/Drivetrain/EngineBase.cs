using Haulway.Engine;

namespace Haulway.Vehicles;

/// <summary>What the combustion engine and the electric motor have in common.</summary>
public abstract class EngineBase : IEngine
{
    private const float LeadRpm = 200;
    private const float OverRevRate = 1.5f;
    private const float OverRevDamageSeconds = 1;

    private float damageTimeout;

    public event Action<bool>? RunningStateChanged;

    public event Action? Damaged;

    public abstract IEngine.Type type { get; }

    public InternalCombustionEngine? asInternalCombustion => this as InternalCombustionEngine;

    public ElectricEngine? asElectric => this as ElectricEngine;

    public abstract float minRpm { get; }

    public abstract float maxRpm { get; }

    public abstract float maxTorqueRpm { get; }

    public abstract float maxPowerRpm { get; }

    public float rpm { get; protected set; }

    public float torque { get; protected set; }

    public float rpmRate => rpm / maxRpm;

    public float maxTorqueRpmRate => maxTorqueRpm / maxRpm;

    public float nextRpm => Math.Clamp(rpm + LeadRpm, 0, maxRpm);

    public float deltaRpm { get; protected set; }

    public float smoothDeltaRpm { get; protected set; }

    public abstract bool isRunning { get; }

    public float consumptionRate { get; protected set; }

    public static IEngine For(EngineData data) => data is InternalCombustionEngineData combustion
        ? new InternalCombustionEngine(combustion)
        : new ElectricEngine((ElectricEngineData)data);

    public abstract float Run(float targetRpm, float accelValue, bool hasFuel, bool hasHealth);

    public abstract bool StartEngine(float startTime);

    public abstract void StopEngine();

    public abstract void Reset();

    protected void OnRunningStateChanged(bool isNowRunning) => RunningStateChanged?.Invoke(isNowRunning);

    protected void OnDamaged() => Damaged?.Invoke();

    protected void RunDamageTimeout() => damageTimeout = Maths.MoveTowards(damageTimeout, 0, Time.Step);

    protected void DamageWhenOverRevved()
    {
        if (rpm <= OverRevRate * maxRpm || damageTimeout > 0)
            return;
        OnDamaged();
        damageTimeout = OverRevDamageSeconds;
    }
}
