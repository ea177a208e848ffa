/*
 * Keeps the list of solid pieces on a deck and moves them between two states. While isFixed is
 * false the pieces have rigid bodies of their own, and the trigger over the deck lists and unlists
 * them as they enter and leave. FixCargo takes the bodies from those that lie well, hangs the
 * pieces under cargoParent and adds their mass to the bed; UnfixCargo turns this back. SetCargo
 * rebuilds a saved load at the poses that Stowage gives and ends in FixCargo. The tail board is
 * separate: a routine drives its hinge by motor.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>
/// An open deck for solid pieces. While the crane works they are free bodies lying on it; afterwards those that lie well are
/// fixed, which makes them part of the vehicle.
/// </summary>
public sealed class FlatbedEquipment : Equipment, ITriggerListener
{
    private const float BoardOpenDegrees = 100;
    /// <summary>
    /// Ten degrees short of the upper limit, so a restored board starts inside its joint's range.
    /// </summary>
    private const float BoardRestoredDegrees = 90;
    private const float BoardDegreesPerSecond = 360;
    private const float BoardTorque = 10;

    private readonly List<SolidCargoBehaviour> pieces = [];
    private Rigidbody rigidbody = null!;
    private BoxCollider cargoTrigger = null!;
    private SceneObject cargoParent = null!;
    private Vector2 defaultRigidbodyCenterOfMass;
    private bool isFixed;

    public override EquipmentType type => EquipmentType.Flatbed;

    public required HingeJoint boardHingeJoint { get; init; }

    /// <summary>The near side and the tail board.</summary>
    public required SpriteRenderer[] spriteRenderers { get; init; }

    /// <summary>The space over the deck, in the bed's own space, in which a piece counts as loaded.</summary>
    public required Rect loadingArea { get; init; }

    public IReadOnlyList<SolidCargoBehaviour> loadedCargoes => pieces;

    public override float cargoAmount => pieces.Count;

    /// <summary>
    /// Turns rigid body mass back into tonnes: two pieces of mass 15 make 30 / 10 = 3 tonnes.
    /// </summary>
    public override float loadMass => pieces.Sum(piece => piece.rigidbodyMass) / MassPerTonne;

    /// <summary>
    /// Read from the joint's limits and not from its angle. It turns true as soon as the board
    /// starts to move, and a closing board counts as open until it is shut and its limits are back
    /// at zero.
    /// </summary>
    public bool isBoardOpened => boardHingeJoint.Limits.Max == BoardOpenDegrees;

    public override void SetCargo(CargoData? cargoData, LoadedCargo? cargoSave)
    {
        // Without a saved load there is nothing to put back; new pieces arrive through the
        // trigger.
        if (cargoData is not SolidCargoData kind || cargoSave is not LoadedSolidCargo saved)
            return;

        if (saved.isBoardOpened)
            SwingBoardOpen();

        foreach (var (position, rotation) in Stowage.Of(saved, kind.pieceSize, loadingArea))
        {
            var piece = kind.template
                .Instantiate(Transform.ToWorld(position), Transform.Rotation + rotation, cargoParent.Transform)
                .Require<SolidCargoBehaviour>();
            // Listed directly, because FixCargo below runs in this same call and cannot wait for
            // the trigger.
            List(piece);
            piece.SetFrameColor(SolidCargoBehaviour.LyingWell);
        }

        FixCargo();
    }

    public override void RemoveCargo()
    {
        foreach (var piece in pieces)
            piece.Object.Destroy();

        // Emptied before the event is raised, so that listeners are told of an amount and a mass
        // of zero.
        pieces.Clear();
        SetFixed(false);
        OnCargoAmountChanged();
    }

    public override void SetTransparency(bool isTransparent) => SetRenderersTransparency(isTransparent, spriteRenderers);

    /// <summary>Makes the pieces that lie well part of the vehicle, and drops the others from the load.</summary>
    public void FixCargo()
    {
        if (isFixed)
            return;

        // Goes through a copy, since Unlist takes pieces out of the list during the loop.
        foreach (var piece in pieces.ToArray())
        {
            if (piece.canFixed)
                Fix(piece);
            else
                Unlist(piece);
        }

        // Has to follow the loop: SetFixed weighs each piece by its LocalPosition, which is
        // measured from cargoParent only once Fix has moved the piece there.
        SetFixed(true);
        SetTransparency(false);
        OnCargoAmountChanged();
        Events.CargoLoaded?.Invoke();
    }

    /// <summary>Makes the pieces free bodies again, under <paramref name="parent"/>.</summary>
    public void UnfixCargo(Transform parent)
    {
        // Comes first because OnTriggerEnter ignores everything while the load is fixed. The
        // overlap query then lists pieces that already lie in the area, such as those FixCargo
        // dropped, without waiting for them to enter anew.
        SetFixed(false);
        var inside = new List<Collider>();
        PhysicsWorld.OverlapBox(Transform.ToWorld(loadingArea.Center), loadingArea.Size, 0, Layers.All, inside);
        inside.ForEach(OnTriggerEnter);

        foreach (var piece in pieces)
        {
            piece.Object.SetParent(parent.Object, keepWorldPose: true);
            piece.CreateRigidbody();
            piece.CreateFrame();
        }

        SetTransparency(true);
    }

    public void OpenBoard() => MoveBoard(isOpening: true);

    public void CloseBoard() => MoveBoard(isOpening: false);

    public void OnTriggerEnter(Collider other)
    {
        // A piece belongs to one bed at a time: isLoaded is set by the bed that lists it, and
        // another bed passes it over until it is unlisted.
        if (isFixed || SolidCargoBehaviour.Of(other) is not { isLoaded: false } piece)
            return;

        List(piece);
        OnCargoAmountChanged();
    }

    public void OnTriggerExit(Collider other)
    {
        if (isFixed || SolidCargoBehaviour.Of(other) is not { } piece || !pieces.Contains(piece))
            return;

        Unlist(piece);

        // The piece may already be over the rig's other bed, which passed it over while it was ours.
        other.Enabled = false;
        other.Enabled = true;
        OnCargoAmountChanged();
    }

    protected override void OnCreate()
    {
        rigidbody = Object.Require<Rigidbody>();
        WeldToChassis(rigidbody);
        // Kept from the empty bed, because SetFixed starts from it each time and not from the
        // centre it last set.
        defaultRigidbodyCenterOfMass = rigidbody.CenterOfMass;
        cargoTrigger = Object.AddBox(loadingArea, isTrigger: true);
        cargoParent = Object.AddChild("Cargo");
        Object.Add(new FixedJoint { ConnectedBody = cargoParent.Add(new Rigidbody { CenterOfMass = Vector2.Zero }) });
        base.OnCreate();
    }

    protected override void OnPhysicsStep()
    {
        if (isFixed)
            return;

        foreach (var piece in pieces)
        {
            // Only the piece's position has to be inside, so a piece may overhang the deck and
            // still lie well, while one that merely touches the trigger is listed but shown as
            // lying badly.
            var liesWell = cargoTrigger.Contains(piece.Transform.Position);
            piece.SetFrameColor(liesWell ? SolidCargoBehaviour.LyingWell : SolidCargoBehaviour.LyingBadly);
        }
    }

    private void List(SolidCargoBehaviour piece)
    {
        pieces.Add(piece);
        piece.isLoaded = true;
        piece.CreateFrame();
    }

    private void Unlist(SolidCargoBehaviour piece)
    {
        pieces.Remove(piece);
        piece.isLoaded = false;
        piece.HideFrame();
    }

    private void Fix(SolidCargoBehaviour piece)
    {
        piece.DestroyRigidbody();
        piece.DestroyFrame();
        piece.Object.SetParent(cargoParent, keepWorldPose: true);

        // A box is the same either way up, so one that has tumbled is shown upright again.
        piece.Transform.LocalRotation = Stowage.Upright(piece.Transform.LocalRotation);
    }

    /// <summary>Fixed pieces have no bodies of their own, so the bed takes over their mass.</summary>
    private void SetFixed(bool value)
    {
        isFixed = value;
        // Adds up mass and mass times position, starting from the empty bed. With that bed's
        // centre at 0, pieces of mass 15 at x = 1 and 5 at x = -1 give a mass of 1 + 15 + 5 = 21
        // and a moment of 10, so the centre lies at about x = 0.48. When not fixed, the loop is
        // empty and the bed returns to its own mass and centre.
        var (mass, moment) = (EmptyMass, EmptyMass * defaultRigidbodyCenterOfMass);
        foreach (var piece in isFixed ? pieces : [])
        {
            mass += piece.rigidbodyMass;
            moment += piece.rigidbodyMass * piece.Transform.LocalPosition;
        }

        rigidbody.Mass = mass;
        rigidbody.CenterOfMass = moment / mass;
    }

    private void SwingBoardOpen()
    {
        boardHingeJoint.Limits = new JointLimits(0, BoardOpenDegrees);
        var board = boardHingeJoint.ConnectedBody!.Transform;
        // Turning the board's transform alone would swing it about its origin. The hinge point is
        // noted first, and after the turn the board is shifted so that its anchor falls on that
        // point again.
        var hinge = board.LocalPosition + Maths.Rotate(boardHingeJoint.ConnectedAnchor, board.LocalRotation);
        board.LocalRotation += BoardRestoredDegrees;
        board.LocalPosition = hinge - Maths.Rotate(boardHingeJoint.ConnectedAnchor, board.LocalRotation);
    }

    private void MoveBoard(bool isOpening)
    {
        // Ends a movement still under way, so that two routines never set the same motor and
        // limits against each other.
        StopAllRoutines();
        StartRoutine(BoardRoutine(isOpening));
    }

    private IEnumerable<Wait> BoardRoutine(bool isOpening)
    {
        // Needed for closing as well as opening: a shut board has limits of 0 to 0, which would
        // hold it still.
        boardHingeJoint.Limits = new JointLimits(0, BoardOpenDegrees);
        boardHingeJoint.Motor = new JointMotor(isOpening ? BoardDegreesPerSecond : -BoardDegreesPerSecond, BoardTorque);
        boardHingeJoint.UseMotor = true;
        // Gives the joint a frame under the new limits before its LimitState is read.
        yield return Wait.NextFrame;
        yield return Wait.Until(() => boardHingeJoint.LimitState == (isOpening ? LimitState.AtUpper : LimitState.AtLower));
        // An open board is left to swing freely within its limits, whereas a closed one is locked
        // by the zero range below.
        boardHingeJoint.UseMotor = false;
        if (!isOpening)
            boardHingeJoint.Limits = new JointLimits(0, 0);
    }
}
