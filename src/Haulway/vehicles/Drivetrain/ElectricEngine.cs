using Haulway.Engine;

namespace Haulway.Vehicles;

/// <summary>A motor with no idle and no starter: full torque whenever it runs, and charge drawn while its rpm changes.</summary>
public sealed class ElectricEngine(ElectricEngineData data) : EngineBase, IEngine
{
    public IEngine.Type type => IEngine.Type.Electric;

    public float minRpm => 0;

    public override float maxRpm => data.maxRpm;

    public override float maxTorqueRpm => 0;

    public float maxPowerRpm => data.maxRpm;

    public bool isRunning { get; set; }

    /// <summary>The share of its torque with which the motor brakes in mode DB.</summary>
    public float dbBrakingFactor => data.dbBrakingFactor;

    public float Run(float targetRpm, float accelValue, bool hasFuel, bool hasHealth)
    {
        if (!isRunning)
        {
            (torque, deltaRpm, rpm) = (0, 0, 0);
            return 0;
        }

        if (!hasFuel || !hasHealth)
        {
            StopEngine();
            return 0;
        }

        var rpmBefore = rpm;
        rpm = Maths.MoveTowards(rpm, targetRpm, maxRpm * Time.Step);
        deltaRpm = rpm - rpmBefore;
        smoothDeltaRpm = Maths.MoveTowards(smoothDeltaRpm, deltaRpm, Time.Step);
        RunDamageTimeout();
        DamageWhenOverRevved();

        torque = data.maxTorque;
        consumptionRate = deltaRpm != 0 ? accelValue : 0;
        return Time.Step * data.consumption * consumptionRate;
    }

    public bool StartEngine(float startTime)
    {
        isRunning = true;
        OnRunningStateChanged(true);
        return true;
    }

    public void StopEngine()
    {
        isRunning = false;
        OnRunningStateChanged(false);
    }

    public void Reset() => rpm = 0;
}
