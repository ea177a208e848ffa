using Haulway.Engine;

namespace Haulway.Vehicles;

/// <summary>Holds the gear, shifts by itself or on request, and says which ratio joins the engine to the wheels.</summary>
public sealed class Gearbox
{
    // Long enough for the engine to meet the new gear's speed, so the shift does not jerk the load.
    private const float MinShiftSeconds = 0.2f;
    private const float MaxShiftSeconds = 1;
    private const float RevMatchToleranceRpm = 10;

    // After a shift the automatic decides nothing for a moment, and does not shift back for longer, so that it never hunts.
    private const float SettleSeconds = 0.2f;
    private const float LockoutSeconds = 1;

    // The wheels are never driven past the engine's top speed, so a shift that waited for more would hang at full throttle.
    private const float HighestShiftShare = 0.96f;

    private const float UpshiftLeadRpm = 100;

    // A gear whose wheels have fallen this far below where it took the drive is losing speed, whatever the engine's trend says.
    private const float LostSpeedShare = 0.9f;
    private const float WheelSpinShare = 1.1f;
    private const int Up = 1;
    private const int Down = -1;

    private readonly GearboxData data;
    private readonly IEngine engine;
    private readonly GearsArray gears;

    private Mode _mode;
    private bool isAccel;
    private bool isSwitching;
    private int switchDir;
    private float gearSwitchTime;
    private float gearSwitchRechargeTime;
    private float switchingTargetEngineRpm;
    private float lastAccelValue = 1;
    private float engagedWheelRpm;

    public Gearbox(GearboxData data, IEngine engine)
    {
        this.data = data;
        this.engine = engine;
        gears = new GearsArray(data.rearGears, data.gears);
        maxDriveGear = gears.PositiveLength;
    }

    /// <summary>A gear was changed by hand with the accelerator down.</summary>
    public event Action? Damaged;

    /// <summary>The mode, the gear or the highest automatic gear changed.</summary>
    public event Action<Gearbox>? ModeChanged;

    public enum Mode
    {
        P,
        R,
        D,
        M,

        /// <summary>Drive, with an electric motor braking when the accelerator is released.</summary>
        DB,
    }

    public Mode mode
    {
        get => _mode;
        set
        {
            _mode = value;
            (isSwitching, switchDir, engagedWheelRpm) = (false, 0, 0);
            gearIndex = value switch
            {
                Mode.P => 0,
                Mode.R => Math.Min(gearIndex, -1),
                Mode.M when gearIndex != 0 => gearIndex,
                _ => Math.Max(gearIndex, 1),
            };
            OnModeChanged();
        }
    }

    /// <summary>Negative in reverse, 0 in neutral.</summary>
    public int gearIndex { get; private set; }

    /// <summary>The highest gear the automatic may use. One more than there are is power mode.</summary>
    public int maxDriveGear { get; private set; }

    public float mainGear => data.mainGear;

    public float[] rearGears => data.rearGears;

    public float[] forwardGears => data.gears;

    public bool isAllDriveGearsEnabled => maxDriveGear == gears.PositiveLength;

    /// <summary>The automatic shifts as if the accelerator were always on the floor.</summary>
    public bool isPowerModeEnabled => maxDriveGear == gears.PositiveLength + 1;

    public void SwitchGearUp() => SwitchByHand(Up);

    public void SwitchGearDown() => SwitchByHand(Down);

    public void SwitchMaxDriveGear(int value)
    {
        maxDriveGear = Math.Clamp(maxDriveGear + value, 1, gears.PositiveLength + 1);
        OnModeChanged();
    }

    public void SwitchGear(int value)
    {
        var gear = Math.Clamp(gearIndex + value, -gears.NegativeLength, gears.PositiveLength);

        // The lever passes over neutral.
        gearIndex = gear == 0 ? value : gear;
        if (isAccel)
            Damaged?.Invoke();
        OnModeChanged();
    }

    /// <summary>Runs one physics step, and returns engine rpm over wheel rpm: negative in reverse, 0 while disengaged.</summary>
    /// <remarks><paramref name="targetEngineRpm"/> is written only during a shift, with the rpm the new gear needs.</remarks>
    public float Run(
        float wheelRpm, float wheelDiffAccelRatio, bool isAccel, float accelValue, bool isBrake, float lowGear,
        ref float targetEngineRpm)
    {
        this.isAccel = isAccel;
        var load = new Load(wheelRpm, wheelDiffAccelRatio >= WheelSpinShare, accelValue, isBrake, lowGear);
        return mode switch
        {
            Mode.P => 0,
            Mode.M => Math.Sign(gearIndex) * Ratio(gearIndex, load),
            Mode.R => -RunDriveGears(-1, -gears.NegativeLength, load, ref targetEngineRpm),
            _ => RunDriveGears(1, Math.Min(gears.PositiveLength, maxDriveGear), load, ref targetEngineRpm),
        };
    }

    public void OnModeChanged() => ModeChanged?.Invoke(this);

    private void SwitchByHand(int direction)
    {
        if (mode == Mode.D)
            SwitchMaxDriveGear(direction);
        else if (mode == Mode.M)
            SwitchGear(direction);
    }

    private float RunDriveGears(int minGearIndex, int maxGearIndex, Load load, ref float targetEngineRpm)
    {
        if (isPowerModeEnabled)
            (load, lastAccelValue) = (load with { accelValue = 1 }, 1);
        gearSwitchRechargeTime = Maths.MoveTowards(gearSwitchRechargeTime, 0, Time.Step);

        if (isSwitching)
        {
            targetEngineRpm = switchingTargetEngineRpm;
            gearSwitchTime += Time.Step;
            if (!IsShiftDone(load))
                return 0;
            (isSwitching, gearSwitchRechargeTime, engagedWheelRpm) = (false, LockoutSeconds, load.wheelRpm);
        }
        else if (gearSwitchRechargeTime <= LockoutSeconds - SettleSeconds)
        {
            ChooseGear(minGearIndex, maxGearIndex, load);
        }

        return Ratio(gearIndex, load);
    }

    private bool IsShiftDone(Load load)
    {
        if (gearSwitchTime < MinShiftSeconds)
            return false;
        var areRevsMatched = switchDir == Up
            ? MathF.Min(engine.rpm - RevMatchToleranceRpm, RpmIn(gearIndex, load)) <= switchingTargetEngineRpm
            : MathF.Max(engine.rpm + RevMatchToleranceRpm, RpmIn(gearIndex, load)) >= switchingTargetEngineRpm;
        return areRevsMatched || gearSwitchTime >= MaxShiftSeconds || engine.rpm <= engine.minRpm;
    }

    private void ChooseGear(int minGearIndex, int maxGearIndex, Load load)
    {
        var demand = ReadDemand(load.accelValue);
        if (MayShift(Up))
        {
            while (Math.Abs(gearIndex) < Math.Abs(maxGearIndex) && WantsUpshift(load, demand))
                StartShift(Up, minGearIndex, load);
        }

        if (!isSwitching && MayShift(Down))
        {
            while (Math.Abs(gearIndex) > 1 && WantsDownshift(load, demand))
            {
                StartShift(Down, minGearIndex, load);
                if (!load.isBrake)
                    break;
            }
        }

        if (!isSwitching)
            return;
        gearSwitchTime = 0;
        OnModeChanged();
    }

    /// <summary>With the accelerator released the shift points stay where it last put them.</summary>
    private float ReadDemand(float accelValue)
    {
        if (isAccel)
            lastAccelValue = Maths.MoveTowards(lastAccelValue, accelValue, Time.Step);
        return Math.Clamp(isAccel ? accelValue : lastAccelValue, 0, 1);
    }

    private bool MayShift(int direction) => switchDir == direction || gearSwitchRechargeTime <= 0 || engine.rpm <= engine.minRpm;

    private bool WantsUpshift(Load load, float demand) =>
        !load.isWheelSpinning
        && engine.smoothDeltaRpm >= 0
        && MathF.Min(RpmIn(gearIndex, load), engine.rpm + UpshiftLeadRpm) > ShiftRpm(demand);

    private bool WantsDownshift(Load load, float demand)
    {
        if (engine.rpm <= engine.minRpm)
            return true;
        var labouringRpm = float.Lerp(engine.minRpm, engine.maxTorqueRpm, demand);
        if (MathF.Max(RpmIn(gearIndex, load), engine.rpm) < labouringRpm)
            return true;
        // A motor's trend follows its rpm slowly, so seconds of gain in the gear before can hide a gear that cannot pull.
        if (engine.smoothDeltaRpm > 0 && load.wheelRpm >= engagedWheelRpm * LostSpeedShare)
            return false;

        // Losing speed: take the lower gear as soon as it would not have to be left again.
        var lower = gearIndex - Math.Sign(gearIndex);
        return MathF.Max(RpmIn(lower, load), engine.rpm / Ratio(gearIndex, load) * Ratio(lower, load)) < ShiftRpm(demand);
    }

    private float ShiftRpm(float demand) => MathF.Min(engine.RpmAt(demand), engine.maxRpm * HighestShiftShare);

    private void StartShift(int direction, int upshiftStep, Load load)
    {
        (isSwitching, switchDir) = (true, direction);
        gearIndex += direction * upshiftStep;
        switchingTargetEngineRpm = Math.Clamp(RpmIn(gearIndex, load), engine.minRpm, engine.maxRpm);
    }

    private float Ratio(int gear, Load load) => gears[gear] * mainGear * load.lowGear;

    private float RpmIn(int gear, Load load) => load.wheelRpm * Ratio(gear, load);

    /// <summary>The ratios by gear: negative for reverse, 0 for neutral, positive for forward.</summary>
    public sealed class GearsArray(float[] rearGears, float[] forwardGears)
    {
        private readonly float[] gears = [.. Enumerable.Reverse(rearGears), 0, .. forwardGears];
        private readonly int startIndex = rearGears.Length;

        public int PositiveLength => gears.Length - startIndex - 1;

        public int NegativeLength => startIndex;

        public float this[int index] => gears[index + startIndex];
    }

    /// <summary>What the wheels and the driver ask of the gearbox in one step.</summary>
    private readonly record struct Load(float wheelRpm, bool isWheelSpinning, float accelValue, bool isBrake, float lowGear);
}
