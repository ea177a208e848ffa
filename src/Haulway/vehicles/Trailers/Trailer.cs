/*
 * Holds what semi-trailers and full trailers share: placing, hitching, braking and keeping their
 * speed. OnCreate puts the trailer behind the current truck, adds its equipment and gathers its
 * joints and bodies; OnEnable then hitches it, and OnPhysicsStep brakes the wheels. Subclasses
 * supply the position and the way of hitching. ConnectToVehicle links the trailer to the truck's
 * controls and gearbox, and the parking brake stays on until that gearbox reports a mode other
 * than P.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>Follows the truck with a body of its own, and brakes with the driver's pedal or the parking brake.</summary>
public abstract class Trailer : Component, IVehicle
{
    public const string ObjectName = "Trailer";

    private WheelJoint[] wheelJoints = [];
    private RigidbodyVelocitySaver rigidbodyVelocitySaver = null!;
    private InputAction brakeAction = null!;
    private VehicleController? vehicle;
    private Vector2 defaultPosition;
    private bool isParkingBrakeEnabled = true;

    public required TrailerData data { get; init; }

    /// <summary>The brake torque of one wheel.</summary>
    public required float brakeForce { get; init; }

    /// <summary>Shows the paint, on the frame and on the body.</summary>
    public required Material material { get; init; }

    /// <summary>The point at which the truck holds the trailer, in the space of the part that is held.</summary>
    public required Vector2 jointConnectedAnchor { get; init; }

    public abstract TrailerType type { get; }

    public Equipment? equipment { get; private set; }

    /// <summary>
    /// This cast and the two below give null without equipment but throw if it is of another kind;
    /// GetEquipment gives null in both cases.
    /// </summary>
    public CouplingEquipment? coupling => (CouplingEquipment?)equipment;

    public TipperEquipment? tipper => (TipperEquipment?)equipment;

    public FlatbedEquipment? flatbed => (FlatbedEquipment?)equipment;

    public T? GetEquipment<T>() where T : Equipment => equipment as T;

    public void ConnectToVehicle(VehicleController vehicle)
    {
        this.vehicle = vehicle;
        vehicle.transmission.gearbox.ModeChanged += gearbox => isParkingBrakeEnabled = gearbox.mode == Gearbox.Mode.P;
        vehicle.controls!.InitTrailerControls(this);
        vehicle.ConnectTrailer(this);
    }

    public void SaveVelocity() => rigidbodyVelocitySaver.Save();

    public void RestoreVelocity() => rigidbodyVelocitySaver.Restore();

    public void ForgetVelocity() => rigidbodyVelocitySaver.Clear();

    /// <summary>The world x at which the trailer meets the truck's coupling or hitch.</summary>
    protected abstract float PositionXBehind(VehicleController truck);

    protected abstract void HitchTo(VehicleController truck);

    protected override void OnCreate()
    {
        // Only x comes from the truck; y stays as the layout set it. The truck must already be in
        // Game.vehicleController.
        defaultPosition = new Vector2(PositionXBehind(Game.vehicleController!), Transform.Position.Y);
        Transform.Position = defaultPosition;
        Object.Name = ObjectName;
        if (data.EquipmentType != EquipmentType.None)
            equipment = Resources.Instantiate<Equipment>(RigLayouts.BodyPath(data), Transform);

        // Joints are gathered, and bodies by the velocity saver below, after the equipment is
        // attached, so that its own are included.
        wheelJoints = [.. Object.GetAllInChildren<WheelJoint>()];
        Object.Add<JointsFixer>();
        material.SetColor(Material.BodyColor, data.bodyColor);
        rigidbodyVelocitySaver = new RigidbodyVelocitySaver(Object);
        brakeAction = GameData.instance.inputActions.Map("Vehicle").Action("Brake");
    }

    protected override void OnEnable()
    {
        foreach (var joint in wheelJoints)
            WheelParticleEffect.AttachTo(joint.ConnectedBody!.Object, Game.GetTerrainData(), Transform);
        // Before ConnectToVehicle has run there is no vehicle and this does nothing; on later
        // enabling it sets the trailer controls up again.
        vehicle?.controls!.InitTrailerControls(this);
        HitchTo(Game.vehicleController!);
    }

    protected override void OnPhysicsStep()
    {
        var brake = isParkingBrakeEnabled ? 1 : brakeAction.Value;
        // The motor brakes by aiming for a speed of 0 with limited torque: a pedal at 0.5 and a
        // brakeForce of 800 give 400 on each wheel. At 0 the motor is off and the wheel rolls
        // freely.
        foreach (var joint in wheelJoints)
            (joint.UseMotor, joint.Motor) = (brake > 0, new JointMotor(0, brake * brakeForce));
    }

    /// <summary>
    /// Returns the trailer, level, to where it was created, so that its anchor fits the truck's
    /// starting place when OnEnable hitches it again.
    /// </summary>
    protected override void OnDisable() => (Transform.Position, Transform.Rotation) = (defaultPosition, 0);
}
