using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Driving;

/// <summary>The gantry crane, on the object of its grab. While it is enabled the player works it instead of the truck.</summary>
public sealed class CraneController : Component, ITriggerListener
{
    private const float BridgeSpeed = 2;
    private const float HoistSpeed = 1;
    private const float StickDeadZone = 0.0001f;

    // How far into a piece the tines must reach to take it.
    private const float ReachBite = 0.05f;

    // The grab hangs on ropes, which can let it down but not push it. Paying out, the hoist holds back the weight it carries with
    // this much to spare, so that the grab comes down steadily and yet rests on what it meets instead of pressing into it.
    private const float PayingOutMargin = 1.5f;

    // The jaws swing towards and away from the viewer, so closing shows as their rising and growing shorter.
    private const float ClosedJawRise = 0.03f;
    private const float ClosedJawDegrees = 40;

    private readonly List<SolidCargoBehaviour> piecesInReach = [];
    private readonly List<Collider> inTheWay = [];
    private Pool<FixedJoint> fixedJointsPool = null!;
    private InputActionMap actionMap = null!;
    private InputAction moveAction = null!;
    private Vector2 moveVector;
    private Rigidbody grabBody = null!;
    private float hoistForce;
    private float heldMass;

    public event Action<bool>? ActiveChanged;

    /// <summary>The player wants the flatbeds' tail boards open, or closed.</summary>
    public event Action<bool>? FlatbedBoardToggleValueChanged;

    /// <summary>Ties the trolley to the world, so a positive speed moves it to the left.</summary>
    public required SliderJoint bridgeSlider { get; init; }

    public required SliderJoint hoistSlider { get; init; }

    /// <summary>The left and the right end of the trolley's travel, in the world.</summary>
    public required Vector2 trolleyTravel { get; init; }

    /// <summary>The underside of the grab's beam, which comes down on what lies below it.</summary>
    public required BoxCollider head { get; init; }

    /// <summary>The tips of the open tines, which stand on a bed or the ground.</summary>
    public required BoxCollider tines { get; init; }

    /// <summary>The near and the far jaw.</summary>
    public required Transform[] jaws { get; init; }

    /// <summary>A trigger while the grab is open, solid while it is closed.</summary>
    public required BoxCollider boxCollider { get; init; }

    public required CrossPlatformAudioSource motorAudioSource { get; init; }

    public required CrossPlatformAudioSource grabAudioSource { get; init; }

    public required SceneObject controlsObject { get; init; }

    public required Toggle boardToggle { get; init; }

    /// <summary>The picture on the button that switches between crane and truck.</summary>
    public required Image toggleImage { get; init; }

    public required Sprite craneSprite { get; init; }

    public required Sprite vehicleSprite { get; init; }

    public Transform cameraTarget => hoistSlider.Transform;

    public bool isGrabbed { get; private set; }

    public void ActiveToggleButton_Click() => Enabled = !Enabled;

    public void SetFlatbedBoardToggleValue(bool value) => boardToggle.IsOn = value;

    public void FlatbedBoardToggle_ValueChanged(bool value) => FlatbedBoardToggleValueChanged?.Invoke(value);

    /// <summary>Closes the grab on every piece that reaches up between its tines, or lets go.</summary>
    public void Grab()
    {
        grabAudioSource.Play();
        piecesInReach.RemoveAll(piece => !piece.Exists());
        isGrabbed = !isGrabbed;
        if (isGrabbed)
            piecesInReach.ForEach(Hold);
        else
            Release();

        boxCollider.IsTrigger = !isGrabbed;
        foreach (var jaw in jaws)
        {
            jaw.LocalPosition += new Vector2(0, isGrabbed ? ClosedJawRise : -ClosedJawRise);
            jaw.LocalScale = new Vector2(1, isGrabbed ? MathF.Cos(ClosedJawDegrees * Maths.DegreesToRadians) : 1);
        }
    }

    /// <summary>
    /// Whether the grab can still come down over a piece and take it: the piece lies within the trolley's travel, reaches up
    /// higher than the tines can go down, and the open grab finds a way down to it.
    /// </summary>
    public bool CanReach(SolidCargoBehaviour piece)
    {
        var (reach, at, box) = (boxCollider.Bounds, Transform.Position, piece.bounds);
        var lowestReach = hoistSlider.Transform.Position.Y + hoistSlider.Limits.Min + reach.YMin - at.Y;
        return box.Center.X >= trolleyTravel.X + reach.XMin - at.X && box.Center.X <= trolleyTravel.Y + reach.XMax - at.X
            && box.YMax >= lowestReach + ReachBite && FindWayDown(piece) is not null;
    }

    /// <summary>
    /// Where the open grab can be let down over a piece far enough to take it, wherever the trolley stands: the x of the grab,
    /// as near the piece's middle as will do, or null when a bed, a wall or the ground stands in the way of the beam or the
    /// tines at every spot from which the piece would still lie between the tines.
    /// </summary>
    public float? FindWayDown(SolidCargoBehaviour piece)
    {
        const int SpotsEachWay = 4;
        const float Margin = 0.05f;
        var (reach, at, box) = (boxCollider.Bounds, Transform.Position, piece.bounds);

        // Where the beam and the tines stand with the grab over the piece's middle, let down until the tines reach into it.
        var drop = new Vector2(box.Center.X - at.X, box.YMax - ReachBite - reach.YMin);
        var (beam, tips) = (Moved(head.Bounds, drop), Moved(tines.Bounds, drop));
        var (middle, most) = (at.X - reach.Center.X, reach.Width / 2 - Margin);
        for (var spot = 0; spot <= 2 * SpotsEachWay; spot++)
        {
            // From the middle outwards, to one side and then to the other.
            var aside = middle + (spot % 2 == 0 ? 1 : -1) * most * ((spot + 1) / 2) / SpotsEachWay;
            if (IsWayDownClear(beam, aside, RoadLayers.GrabHead) && IsWayDownClear(tips, aside, RoadLayers.GrabTines))
                return box.Center.X + aside;
        }
        return null;
    }

    private static Rect Moved(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };

    /// <summary>
    /// Whether a part of the grab can be let down from the rails to where it stands, moved sideways so far, with nothing in its
    /// way but pieces, which can be taken first.
    /// </summary>
    private bool IsWayDownClear(Rect part, float aside, string layer)
    {
        var rails = hoistSlider.Transform.Position.Y;
        var way = new Vector2(part.Width, rails - part.YMin);
        var stops = PhysicsWorld.LayersMeeting(layer) & ~Layers.Mask(RoadLayers.Cargo);
        inTheWay.Clear();
        PhysicsWorld.OverlapBox(new Vector2(part.Center.X + aside, (part.YMin + rails) / 2), way, 0, stops, inTheWay);
        return inTheWay.Count == 0;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (SolidCargoBehaviour.Of(other) is { } piece && !piecesInReach.Contains(piece))
            piecesInReach.Add(piece);
    }

    public void OnTriggerExit(Collider other)
    {
        if (SolidCargoBehaviour.Of(other) is { } piece)
            piecesInReach.Remove(piece);
    }

    protected override void OnCreate()
    {
        Game.craneController = this;
        fixedJointsPool = new Pool<FixedJoint>(joint => !joint.Enabled, () => Object.Add(new FixedJoint { Enabled = false }));
        boardToggle.Changed += FlatbedBoardToggle_ValueChanged;
        actionMap = GameData.instance.inputActions.Map("Crane");
        moveAction = actionMap.Action("Move");
        actionMap.Action("Grab").Performed += Grab;
        grabBody = Object.Require<Rigidbody>();
        hoistForce = hoistSlider.Motor.MaxEffort;
        ShowActive(false);
    }

    protected override void OnDestroy()
    {
        Game.craneController = null;
        actionMap.Action("Grab").Performed -= Grab;
    }

    protected override void OnEnable()
    {
        foreach (var flatbed in Game.flatbeds)
            flatbed.UnfixCargo(Game.GetCargoParent());

        ShowActive(true);
        ActiveChanged?.Invoke(true);
    }

    protected override void OnDisable()
    {
        foreach (var flatbed in Game.flatbeds)
            flatbed.FixCargo();

        Steer(Vector2.Zero);
        OnPhysicsStep();
        ShowActive(false);

        // When the whole yard is going, there is no truck to hand the controls back to.
        if (Object.IsActiveInScene)
            ActiveChanged?.Invoke(false);
    }

    protected override void OnFrame() => Steer(moveAction.Vector);

    protected override void OnPhysicsStep()
    {
        // The tips stand on what the grab comes down on. Going up, they pass through whatever they are under or in, which they
        // would otherwise lift: a bed that was driven in round them, or that they were knocked into.
        var isRising = moveVector.Y > StickDeadZone;
        if (tines.Enabled == isRising)
            tines.Enabled = !isRising;

        bridgeSlider.Motor = bridgeSlider.Motor with { Speed = -BridgeSpeed * moveVector.X };
        var payingOut = MathF.Min(hoistForce, PayingOutMargin * PhysicsWorld.Gravity * (grabBody.Mass + heldMass));
        hoistSlider.Motor = new JointMotor(HoistSpeed * moveVector.Y, moveVector.Y < 0 ? payingOut : hoistForce);
    }

    private void ShowActive(bool isActive)
    {
        toggleImage.Sprite = isActive ? vehicleSprite : craneSprite;

        // A grab left hanging low must not stand in the way of a rig that drives off under it.
        head.Enabled = isActive;
        tines.Enabled = isActive;
        boardToggle.Object.SetActive(!isActive);
        controlsObject.SetActive(isActive);
        if (isActive)
            actionMap.Enable();
        else
            actionMap.Disable();
    }

    private void Steer(Vector2 move)
    {
        moveVector = move;
        if (MathF.Abs(move.X) + MathF.Abs(move.Y) <= StickDeadZone)
            motorAudioSource.Stop();
        else if (!motorAudioSource.isPlaying)
            motorAudioSource.Play();
    }

    private void Hold(SolidCargoBehaviour piece)
    {
        // A piece that only reaches in from beside the grab would hang from the outside of a tine.
        var between = boxCollider.Bounds;
        if (piece.rigidbody is null || piece.bounds.Center.X < between.XMin || piece.bounds.Center.X > between.XMax)
            return;

        var joint = fixedJointsPool.Take();
        joint.AutoAnchor = true;
        joint.ConnectedBody = piece.rigidbody;
        joint.Enabled = true;
        joint.AutoAnchor = false;
        heldMass += piece.rigidbody.Mass;
        piece.OnStartGrab();
    }

    private void Release()
    {
        heldMass = 0;
        foreach (var joint in fixedJointsPool)
        {
            joint.Enabled = false;
            joint.ConnectedBody?.Object.Get<SolidCargoBehaviour>()?.OnEndGrab();
        }

        // So that the pieces just let go of are found again.
        boxCollider.Enabled = false;
        boxCollider.Enabled = true;
    }
}
