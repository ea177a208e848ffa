namespace Haulway.Vehicles;

/// <summary>A truck's engine, as the gearbox, the dashboard and the engine sound see it.</summary>
public interface IEngine
{
    /// <summary>True once the engine has started, false when it stops.</summary>
    event Action<bool>? RunningStateChanged;

    /// <summary>It was over-revved, or stalled.</summary>
    event Action? Damaged;

    enum Type
    {
        InternalCombustion,
        Electric,
    }

    Type type { get; }

    InternalCombustionEngine? asInternalCombustion { get; }

    ElectricEngine? asElectric { get; }

    float minRpm { get; }

    float maxRpm { get; }

    float maxTorqueRpm { get; }

    float maxPowerRpm { get; }

    float rpm { get; }

    /// <summary>In newton metres.</summary>
    float torque { get; }

    /// <summary>The rpm as a share of the top rpm.</summary>
    float rpmRate { get; }

    float maxTorqueRpmRate { get; }

    /// <summary>What the wheel motors aim at: a little ahead of the engine, so that they pull it up.</summary>
    float nextRpm { get; }

    /// <summary>The change of rpm in the last step.</summary>
    float deltaRpm { get; }

    float smoothDeltaRpm { get; }

    bool isRunning { get; }

    /// <summary>How hard it works, from 0 to 1.</summary>
    float consumptionRate { get; }

    static IEngine For(EngineData data) => data is InternalCombustionEngineData combustion
        ? new InternalCombustionEngine(combustion)
        : new ElectricEngine((ElectricEngineData)data);

    /// <summary>Runs one physics step, and returns the litres or kilowatt hours it used.</summary>
    float Run(float targetRpm, float accelValue, bool hasFuel, bool hasHealth);

    /// <summary>Returns whether a start began.</summary>
    bool StartEngine(float startTime);

    void StopEngine();

    /// <summary>Puts the rpm back to its resting value.</summary>
    void Reset();
}
