using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Turns the pedals and the engine's torque into each wheel's motor, and gives the engine an rpm to aim at.</summary>
public sealed class Transmission
{
    public const float Rpm2Dps = 6;
    public const float Dps2Rpm = 1 / Rpm2Dps;

    // The rpm of a wheel one metre across at 100 km/h.
    private const float UnitWheelRpmAt100Kmh = 530.616f;

    // From the engine's newton metres to the physics world, where a mass of 10 is a tonne.
    private const float TorqueScale = 0.5f * 0.015f;

    private const float EngineBrakingFactor = 0.1f;
    private const float OverRevMarginRpm = 100;
    private const float ElectricReverseKmh = 20;
    private const float ElectricTransferCaseKmh = 10;

    // Anti-lock compares squared speeds: it leaves a truck alone that all but stands, and frees a wheel that lags this far.
    private const float StandingSpeedSquared = 0.1f;
    private const float LockingShareSquared = 0.5f;

    private const float HeatPerWheelRpmSecond = 0.004f;
    private const float CoolingPerSecond = 0.2f;
    private const float AbusiveLockShare = 1.2f;
    private const float DamageIntervalSeconds = 0.5f;

    private readonly TransmissionData data;
    private readonly IEngine engine;
    private readonly Clutch? clutch;
    private readonly Rigidbody vehicleRigidbody;
    private readonly WheelJoint[] wheelJoints;
    private readonly TransmissionWheel[] wheelStates;
    private readonly Differential[] differentialStates;
    private readonly List<TransmissionWheel> drivingWheels = [];
    private readonly float wheelRadius;

    // The wheel rpm above which engaging low range, full drive or the lock is abuse.
    private readonly float maxTransferCaseRpm;
    private readonly float maxEngineReverseRpm = float.PositiveInfinity;

    private int fakeWheelsCount;
    private float maxWheelDiffAccelRatio = 1;
    private float deltaMaxWheelRpm;
    private bool isAccel;
    private double lastDamageTime = double.NegativeInfinity;
    private double asrInvokeTime = double.NegativeInfinity;

    public Transmission(TransmissionData transmissionData, GearboxData gearboxData, IEngine engine, SceneObject vehicle)
    {
        data = transmissionData;
        this.engine = engine;
        gearbox = new Gearbox(gearboxData, engine);
        vehicleRigidbody = vehicle.Require<Rigidbody>();
        wheelJoints = [.. vehicle.GetAllInChildren<WheelJoint>()];
        wheelStates = [.. wheels.Select((wheel, i) => new TransmissionWheel(wheel, wheelJoints[i]))];
        differentialStates =
            [.. differentials.Select(d => new Differential(d, wheelStates[d.wheelIndexA], wheelStates[d.wheelIndexB]))];
        wheelRadius = wheelJoints[0].ConnectedBody!.WheelRadius();
        isAsrEnabled = data.asr.mode != TransmissionData.Asr.Mode.None;
        ListDrivingWheels();

        maxSpeed = engine.maxRpm / (gearbox.forwardGears[^1] * gearbox.mainGear) * kmhPerWheelRpm;
        var firstRatio = gearbox.forwardGears[0] * gearbox.mainGear;
        if (engine.type == IEngine.Type.Electric)
        {
            var reverseRpmPerKmh = gearbox.mainGear * gearbox.rearGears[0] / kmhPerWheelRpm;
            maxEngineReverseRpm = ElectricReverseKmh * reverseRpmPerKmh;
            maxTransferCaseRpm = ElectricTransferCaseKmh * reverseRpmPerKmh / firstRatio;
        }
        else
        {
            maxTransferCaseRpm = engine.maxTorqueRpm / firstRatio;
            clutch = new Clutch(engine);
        }
    }

    /// <summary>The drivetrain was abused.</summary>
    public event Action? Damaged;

    public Gearbox gearbox { get; }

    public WheelData[] wheels => data.wheels;

    public DifferentialData[] differentials => data.differentials;

    /// <summary>Of the fastest driven wheel in the direction of the gear: negative forwards, 0 in neutral.</summary>
    public float maxWheelRpm { get; private set; }

    /// <summary>In km/h, as that wheel has it.</summary>
    public float speed { get; private set; }

    public float maxSpeed { get; }

    /// <summary>From 0 to 1, at which it does damage.</summary>
    public float differentialOverheat { get; set; }

    public bool isAsrEnabled { get; set; }

    /// <summary>Anti-lock or traction control has just acted.</summary>
    public bool isAsrInvoked
    {
        get => Time.Game - asrInvokeTime < 2 * Time.Step;
        set => asrInvokeTime = value ? Time.Game : asrInvokeTime;
    }

    public bool isDifferentialLocked
    {
        get;
        set
        {
            field = value;
            foreach (var differential in differentialStates)
                differential.SetLocked(value);
            if (value && isTooFastToEngage && maxWheelDiffAccelRatio > AbusiveLockShare)
                OnDamaged();
        }
    }

    public bool isFullDriveEnabled
    {
        get;
        set
        {
            field = value;
            foreach (var wheel in wheelStates)
            {
                if (wheel.data.driveType == WheelData.DriveType.PartTime)
                    wheel.isDrive = value;
            }

            ListDrivingWheels();
            if (value && isTooFastToEngage)
                OnDamaged();
        }
    }

    public bool isLowGearEnabled
    {
        get;
        set
        {
            field = value;
            if (isAccel || (value && isTooFastToEngage))
                OnDamaged();
        }
    }

    private bool isTooFastToEngage => MathF.Abs(maxWheelRpm) > maxTransferCaseRpm;

    private float kmhPerWheelRpm => wheelRadius * 2 * 100 / UnitWheelRpmAt100Kmh;

    public static float SecureDivider(float value, float sign) => value != 0 ? value : sign;

    public WheelJoint[] GetWheelJoints() => wheelJoints;

    /// <summary>Drives the wheels from the engine, once per physics step, and returns the rpm for the engine to aim at.</summary>
    /// <remarks>The accelerator is cut while a shift waits for the revs to fall.</remarks>
    public float Run(ref float accelValue, float brakeValue, float healthRatio)
    {
        var isParked = gearbox.mode == Gearbox.Mode.P;
        var pedals = new Pedals(accelValue, isParked ? 1 : brakeValue);
        var dir = -Math.Sign(gearbox.gearIndex);
        isAccel = pedals.isAccel;

        CalculateMaxWheelRpm(dir);
        var (ratio, targetRpm) = RunGearbox(pedals);
        SetWheelMotors(ratio, pedals, healthRatio, dir);

        if (ratio == 0 && targetRpm < engine.rpm && !isParked)
            accelValue = 0;
        if (targetRpm == 0)
            targetRpm = maxWheelRpm * -ratio;
        return clutch?.Run(pedals, accelValue, gearbox.gearIndex, targetRpm) ?? targetRpm;
    }

    /// <summary>Parks the truck with its wheels at rest.</summary>
    public void Reset()
    {
        gearbox.mode = Gearbox.Mode.P;
        foreach (var wheel in wheelStates)
            wheel.Stop();
        speed = 0;
    }

    /// <summary>Reports abuse, unless some has only just been reported.</summary>
    public void OnDamaged()
    {
        if (Time.Game - lastDamageTime < DamageIntervalSeconds)
            return;
        lastDamageTime = Time.Game;
        Damaged?.Invoke();
    }

    private void ListDrivingWheels()
    {
        drivingWheels.Clear();
        drivingWheels.AddRange(wheelStates.Where(wheel => wheel.isDrive));
        fakeWheelsCount = drivingWheels.Count(wheel => wheel.data.isFake);

        // Which differentials can grip depends on which wheels are driven.
        isDifferentialLocked = isDifferentialLocked;
    }

    private void CalculateMaxWheelRpm(int dir)
    {
        var (fastest, share) = (0f, 1f);
        foreach (var wheel in drivingWheels)
        {
            var shaftSpeed = wheel.joint.Speed / wheel.diffAccelRatio;
            if (shaftSpeed * dir > fastest * dir)
                (fastest, share) = (shaftSpeed, wheel.diffAccelRatio);
        }

        maxWheelDiffAccelRatio = share;
        deltaMaxWheelRpm = fastest * Dps2Rpm - maxWheelRpm;
        maxWheelRpm = fastest * Dps2Rpm;
        speed = MathF.Abs(maxWheelRpm) * kmhPerWheelRpm;
    }

    private (float ratio, float targetRpm) RunGearbox(Pedals pedals)
    {
        var lowGear = isLowGearEnabled ? data.lowGearRatio : 1;
        var targetRpm = 0f;
        var ratio = gearbox.Run(
            MathF.Abs(maxWheelRpm), maxWheelDiffAccelRatio, pedals.isAccel, pedals.accel, pedals.isBrake, lowGear, ref targetRpm);
        return (ratio, targetRpm);
    }

    private void SetWheelMotors(float ratio, Pedals pedals, float healthRatio, int dir)
    {
        var drive = DriveMotor(ratio, pedals, healthRatio);
        foreach (var wheel in wheelStates)
        {
            wheel.motor = wheel.isDrive ? drive : default;
            if (pedals.isBrake)
                wheel.motor = wheel.motor with { MaxEffort = pedals.brake * (wheel.motor.MaxEffort + BrakeTorque(wheel)) };
        }

        if (isDifferentialLocked)
            HeatLockedDifferentials(dir);
        else
            RunOpenDifferentials(pedals, dir);

        foreach (var wheel in wheelStates)
        {
            wheel.joint.Motor = wheel.motor;
            wheel.joint.UseMotor = wheel.isDrive || pedals.isBrake;
        }
    }

    /// <summary>What the engine does to each driven wheel. A motor with a speed of 0 holds the wheel back.</summary>
    private JointMotor DriveMotor(float ratio, Pedals pedals, float healthRatio)
    {
        var torque = MathF.Abs(ratio) * engine.torque * TorqueScale * healthRatio / (drivingWheels.Count - fakeWheelsCount);
        if (!pedals.isAccel)
        {
            var motorFactor = gearbox.mode == Gearbox.Mode.DB ? engine.asElectric?.dbBrakingFactor : null;
            return new JointMotor(0, torque * engine.rpmRate * (motorFactor ?? EngineBrakingFactor));
        }

        if (pedals.isBrake)
            return new JointMotor(0, torque);

        var throttleRpm = engine.RpmAt(pedals.accel);
        if (ratio < 0)
            throttleRpm = MathF.Min(throttleRpm, maxEngineReverseRpm);
        // The motor itself holds the wheels at the revs that the pedal asks for, so the engine drags them only when something
        // else, such as a hill down, turns them clearly faster. Dragging a wheel that is merely at the limit would cut the drive
        // every few steps, and a crawler gear, which climbs at its top speed, would lose its grip on every steep hill.
        if (engine.rpm > throttleRpm && maxWheelRpm * -ratio > throttleRpm + OverRevMarginRpm)
            return new JointMotor(0, torque * engine.rpmRate * EngineBrakingFactor);

        var aimRpm = engine.nextRpm < engine.minRpm ? engine.minRpm : MathF.Min(engine.nextRpm, throttleRpm);
        return new JointMotor(ratio == 0 ? 0 : aimRpm / -ratio * Rpm2Dps, torque * pedals.accel);
    }

    /// <summary>With the assist on, a wheel that turns much slower than the truck moves is let go for this step.</summary>
    private float BrakeTorque(TransmissionWheel wheel)
    {
        if (!isAsrEnabled)
            return wheel.data.brakeTorque;
        var groundSpeedSquared = vehicleRigidbody.Velocity.LengthSquared();
        var rimSpeed = float.DegreesToRadians(wheel.joint.Speed) * wheelRadius;
        if (groundSpeedSquared < StandingSpeedSquared || rimSpeed * rimSpeed > LockingShareSquared * groundSpeedSquared)
            return wheel.data.brakeTorque;

        if (gearbox.mode != Gearbox.Mode.P)
            isAsrInvoked = true;
        return 0;
    }

    private void HeatLockedDifferentials(int dir)
    {
        foreach (var differential in differentialStates)
        {
            if (!differential.isAnyWheelDriven)
                continue;
            if (deltaMaxWheelRpm * dir > 0)
                MoveHeat(1, MathF.Abs(maxWheelRpm) * HeatPerWheelRpmSecond);
            else
                MoveHeat(0, CoolingPerSecond);
        }

        if (differentialOverheat < 1)
            return;
        OnDamaged();
        differentialOverheat = 0;
    }

    private void RunOpenDifferentials(Pedals pedals, int dir)
    {
        if (pedals.isBrake)
        {
            foreach (var wheel in wheelStates)
                wheel.ForgetSmoothing();
        }
        else
        {
            foreach (var differential in differentialStates)
                differential.RunOpen(dir);
            if (data.asr.mode == TransmissionData.Asr.Mode.Asr && isAsrEnabled && pedals.isAccel)
                RunAsr(dir);
        }

        MoveHeat(0, CoolingPerSecond);
    }

    private void MoveHeat(float target, float perSecond) =>
        differentialOverheat = Maths.MoveTowards(differentialOverheat, target, perSecond * Time.Step);

    /// <summary>Traction control: brakes a driven wheel that runs away from the others down to a fraction of its speed.</summary>
    private void RunAsr(int dir)
    {
        var count = drivingWheels.Count;
        var total = 0f;
        foreach (var wheel in drivingWheels)
            total += wheel.joint.Speed;
        if (count < 2 || MathF.Abs(total / count) <= data.asr.minSpeed)
            return;

        foreach (var wheel in drivingWheels)
        {
            if (Differential.Share(wheel.joint.Speed, total, count, dir) <= data.asr.speedRatio)
                continue;
            wheel.motor = new JointMotor(wheel.motor.Speed / data.asr.force, wheel.motor.MaxEffort + wheel.data.brakeTorque);
            wheel.smoothSpeed /= data.asr.force;
            isAsrInvoked = true;
        }
    }
}
