/*
 * Turns the pedals into engine and wheel work for one truck and books what that costs in fuel,
 * mileage and health. OnCreate builds the drivetrain, the sound and the event links; OnEnable
 * readies the truck for a drive; OnPhysicsStep then passes the pedals through the transmission to
 * the engine. Harm from contacts, gearbox, transmission and engine all ends in LoseHealth. Fuel,
 * health and mileage are kept in the VehicleData object and not here, so whoever holds the same
 * object sees them change.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;
using Haulway.Engine.Platform;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>The truck the player drives: runs its drivetrain from the pedals, and counts its fuel, mileage and health.</summary>
public sealed class VehicleController : Component, IVehicle, IContactListener
{
    public const string ObjectName = "Vehicle";

    private const float MovingWheelRpm = 5;
    private const float WreckTorqueShare = 0.5f;
    private const float RecoveredKwhPerSecond = 5;
    private const float SecondsPerHour = 3600;
    private const float SpeedSquaredPerHealthPoint = 20;
    private const float PivotHeight = 1;

    private VehicleSound sound = null!;
    private RigidbodyVelocitySaver rigidbodyVelocitySaver = null!;
    private InputAction accelerateAction = null!;
    private InputAction brakeAction = null!;
    private Vector2 startPosition;

    public event Action<int>? HealthChanged;

    public required VehicleData data { get; init; }

    public required Vector2 centerOfMass { get; init; }

    /// <summary>Shows the paint, on the cab and on the body.</summary>
    public required Material material { get; init; }

    /// <summary>The hitch, switched off until a drawbar trailer hangs on it.</summary>
    public required HingeJoint trailerJoint { get; init; }

    public IEngine engine { get; private set; } = null!;

    public Transmission transmission { get; private set; } = null!;

    public Equipment? equipment { get; private set; }

    public Trailer? trailer { get; private set; }

    /// <summary>They belong to the drive's scene, so each drive gets new ones.</summary>
    public VehicleControls? controls { get; private set; }

    public VehicleControlsSavedData controlsSavedData { get; } = new(1, 1);

    /// <summary>While false the accelerator is not read. The brake always is.</summary>
    public bool isControlsEnabled { get; set; }

    public float fuel
    {
        get => data.fuel;
        set => data.fuel = value;
    }

    public float fuelCapacity => data.fuelCapacity;

    /// <summary>
    /// The setter raises HealthChanged even when the value stays the same, and it does not clamp;
    /// LoseHealth keeps the value from going below 0 before it assigns.
    /// </summary>
    public int health
    {
        get => data.health;
        set
        {
            data.health = value;
            HealthChanged?.Invoke(value);
        }
    }

    public bool isSoundEnabled
    {
        get => sound.Object.IsActive;
        set => sound.Object.SetActive(value);
    }

    /// <summary>
    /// The absolute value makes reversing count too: -6 rpm is moving, while exactly 5 is not.
    /// </summary>
    public bool isMoving => MathF.Abs(transmission.maxWheelRpm) > MovingWheelRpm;

    /// <summary>The starter button, which also stops a running engine.</summary>
    public void StartEngine()
    {
        // This check comes first so that a running engine can be stopped whatever the fuel. The
        // starter is heard only if the engine accepts the start.
        if (engine.isRunning)
            engine.StopEngine();
        else if (fuel <= 0)
            Events.OutOfFuel?.Invoke();
        else if (engine.StartEngine(data.GetEngineStarterSpeed()))
            sound.PlayStarter();
    }

    public void SaveVelocity() => rigidbodyVelocitySaver.Save();

    public void RestoreVelocity() => rigidbodyVelocitySaver.Restore();

    public void ForgetVelocity() => rigidbodyVelocitySaver.Clear();

    /// <summary>What the camera looks at, in local space: the middle of the truck, a little above the road.</summary>
    public Vector2 GetVehiclePivot()
    {
        // The middle is taken from all the sprites but the height from the wheels alone. The point
        // is made local before PivotHeight is added, so that offset follows the truck's own axes.
        // With no sprites found, the bounds fall back to their default.
        var whole = SpriteRenderer.WorldBoundsIn(Object) ?? default;
        var wheels = SpriteRenderer.WorldBoundsIn(Object, sprite => sprite.Object.Name == RigBuilder.WheelName) ?? default;
        return Transform.ToLocal(new Vector2(whole.Center.X, wheels.YMin)) + new Vector2(0, PivotHeight);
    }

    public T? GetEquipment<T>() where T : Equipment => equipment as T;

    public void ConnectTrailer(Trailer trailer) => this.trailer = trailer;

    void IContactListener.OnContactEnter(in Contact contact)
    {
        // The cast drops the fraction, so gentle contacts cost nothing: at speed 4, 16 / 20 gives
        // 0; at 5, 25 / 20 gives 1; at 10, 100 / 20 gives 5. A contact that does no damage can
        // still announce Destroyed again once health is gone.
        var damage = (int)(contact.RelativeVelocity.LengthSquared() / SpeedSquaredPerHealthPoint);
        if (damage >= 1 && contact.Other.Object.Tag == Tags.Terrain)
            TakeHit(damage);
        else if (health <= 0)
            Events.Destroyed?.Invoke();
    }

    protected override void OnCreate()
    {
        Game.vehicleController = this;
        // The engine must exist first, as the transmission and the sound are both handed it.
        engine = IEngine.For(data.engine);
        transmission = new Transmission(data.transmission, data.gearbox, engine, Object);
        Object.Name = ObjectName;
        Object.Require<Rigidbody>().CenterOfMass = centerOfMass;
        if (data.equipmentType != EquipmentType.None)
            equipment = Resources.Instantiate<Equipment>(RigLayouts.BodyPath(data), Transform);

        sound = Resources.Instantiate<VehicleSound>(VehicleSoundLayout.Path, Transform);
        sound.Init($"Audio/Engines/{data.engineSoundType}", engine);

        // Wear in the transmission or gearbox is heard as a hit; engine damage takes health
        // without that sound.
        transmission.Damaged += () => TakeHit(1);
        transmission.gearbox.Damaged += () => TakeHit(1);
        engine.Damaged += () => LoseHealth(1);
        engine.RunningStateChanged += OnRunningStateChanged;

        startPosition = Transform.Position;
        Object.Add<JointsFixer>();
        material.SetColor(Material.BodyColor, data.bodyColor);
        material.SetColor(Material.GlassColor, data.glassColor);
        rigidbodyVelocitySaver = new RigidbodyVelocitySaver(Object);

        var actions = GameData.instance.inputActions.Map("Vehicle");
        (accelerateAction, brakeAction) = (actions.Action("Accelerate"), actions.Action("Brake"));
    }

    protected override void OnEnable()
    {
        FitWheelsTo(Game.GetTerrainData());
        if (fuel == 0)
            Events.OutOfFuel?.Invoke();
        if (health == 0)
            Events.Destroyed?.Invoke();
        // A saved velocity means the truck is to carry on as it was, so engine and transmission
        // keep their state; otherwise both start afresh.
        if (!rigidbodyVelocitySaver.isSaved)
        {
            engine.Reset();
            transmission.Reset();
        }

        if (!controls.Exists())
        {
            controls = Resources.Instantiate<VehicleControls>(VehicleControlsLayout.Path);
            controls.Init(this, controlsSavedData);
        }

        isControlsEnabled = true;
    }

    protected override void OnPhysicsStep()
    {
        // Run takes accel by reference and may change it, so the engine, the motor braking test
        // and the sound below all work with the value it leaves.
        var accel = isControlsEnabled && fuel > 0 ? accelerateAction.Value : 0;
        // Goes from 0.5 at no health to 1 at full health, so half health gives 0.75. Without the
        // cast, integer division would give 0 for anything below full.
        var healthRatio = Maths.Lerp(WreckTorqueShare, 1, health / (float)VehicleData.FullHealth);
        var targetRpm = transmission.Run(ref accel, brakeAction.Value, healthRatio);
        // The fuel is reduced only after this call, so the engine learns of a dry tank one step
        // after the fuel reaches 0.
        var used = engine.Run(targetRpm, accel, fuel > 0, health > 0);

        var isMotorBraking = engine.type == IEngine.Type.Electric && transmission.gearbox.mode == Gearbox.Mode.DB;
        // Negative use charges the battery: with rpmRate 0.5 and a step of 0.02 s, used is -0.05
        // and the subtraction below adds 0.05. It applies only when the motor drew nothing and the
        // accelerator is up.
        if (isMotorBraking && used == 0 && accel == 0)
            used = -RecoveredKwhPerSecond * engine.rpmRate * Time.Step;
        // Clamping lands on exactly 0, which the tests for fuel == 0 rely on, and stops recovered
        // energy from passing the capacity.
        fuel = Math.Clamp(fuel - used, 0, fuelCapacity);

        data.mileage += Time.Step * transmission.speed / SecondsPerHour;
        sound.PlayEngine(accel);
    }

    protected override void OnDisable() => (Transform.Position, Transform.Rotation) = (startPosition, 0);

    protected override void OnDestroy()
    {
        // A newer truck may have registered itself already, and its entry must stay.
        if (Game.vehicleController == this)
            Game.vehicleController = null;
    }

    private void FitWheelsTo(TerrainGeneratorData terrain)
    {
        var tireFriction = terrain.isSoft ? data.tires.softFriction : data.tires.hardFriction;
        // Joints and wheels are paired by position, so both must come in the same order; Zip
        // silently drops any left over.
        foreach (var (joint, wheel) in transmission.GetWheelJoints().Zip(transmission.wheels))
        {
            // A taller wheel lays more tread on the ground, and a twin lays two.
            var tire = joint.ConnectedBody!.Object.Require<CircleCollider>();
            // With friction 0.8 and radius 0.5, a single wheel gets 0.8 * 0.5 * 2 = 0.8 and a twin
            // 1.6.
            tire.Material = new PhysicsMaterial { Friction = tireFriction * tire.Radius * 2 * (wheel.isDual ? 2 : 1) };
            WheelParticleEffect.AttachTo(tire.Object, terrain, Transform);
        }
    }

    private void TakeHit(int damage)
    {
        sound.PlayHit(1);
        LoseHealth(damage);
    }

    private void LoseHealth(int damage)
    {
        if (Player.instance.isVibrationEnabled)
            Device.Vibrate();
        // HealthChanged goes out from this assignment, before Destroyed. Further hits at 0 raise
        // both again.
        health = Math.Max(health - damage, 0);
        if (health == 0)
            Events.Destroyed?.Invoke();
    }

    private void OnRunningStateChanged(bool isRunning)
    {
        if (!isRunning && fuel == 0)
            Events.OutOfFuel?.Invoke();
        equipment?.SetEngineRunning(isRunning);
        trailer?.equipment?.SetEngineRunning(isRunning);
    }
}
