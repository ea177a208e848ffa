using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;

namespace Haulway.Workbench;

/// <summary>Works the gantry crane from the keyboard.</summary>
public static class CraneWork
{
    private const int PiecesPerLift = 2;
    private const float Tolerance = 0.04f;
    private const float ColumnGap = 0.1f;
    private const float DropHeight = 0.06f;

    // Between the beam and the top piece, and between the tips of the tines and the piece under the last one taken.
    private const float Clearance = 0.05f;

    private const double LookingOverSeconds = 2;

    /// <summary>
    /// The highest piece that is not on the belt and that the grab can get down to: one on a bed, wherever the rig stands, or
    /// one off it within the trolley's reach.
    /// </summary>
    public static SolidCargoBehaviour? TopPiece => Pieces
        .Where(piece => !IsOnBelt(piece) && (piece.isLoaded ? Crane.FindWayDown(piece) is not null : Crane.CanReach(piece)))
        .MaxBy(piece => piece.bounds.YMax);

    private static CraneController Crane => Game.craneController!;

    private static Vector2 GrabPosition => Crane.Transform.Position;

    private static float RailHeight => Crane.hoistSlider.Transform.Position.Y;

    private static Rect Tines => Crane.Object.Children.Single(child => child.Name == "Tines").Require<BoxCollider>().Bounds;

    private static float TravelHeight => RailHeight + Crane.hoistSlider.Limits.Max - Tolerance;

    private static Rect Belt => Scenes.Find<Conveyor>()!.Object.Require<BoxCollider>().Bounds;

    private static List<SolidCargoBehaviour> Pieces => Scenes.FindAll<SolidCargoBehaviour>();

    private static SolidCargoData Kind => Game.cargo!.GetData<SolidCargoData>();

    /// <summary>Fills the flatbeds layer by layer, up to their rated loads, and goes back to the truck.</summary>
    public static Pilot LoadByCrane(
        this Pilot game, float pieces = float.PositiveInfinity, float onEachBed = float.PositiveInfinity)
    {
        game.Tap("CraneSwitch");
        foreach (var bed in YardWork.CargoBodies.Cast<FlatbedEquipment>())
        {
            while (NextSpot(bed) is var (x, room) && game.WaitForStack() is { } top)
            {
                var wanted = MathF.Min(pieces - Game.currentCargoAmount, onEachBed - bed.cargoAmount);
                float[] limits = [PiecesPerLift, room, wanted, PiecesWithinRating(bed, top)];
                var count = (int)limits.Min();
                if (count < 1)
                    break;
                game.PickUp(top, count).SetDown(x, TopAt(x, DeckOf(bed).YMin));
            }
        }

        return game.Wait(0.5).Tap("CraneSwitch");
    }

    /// <summary>Puts every piece in the yard that the grab can reach on the belt, and goes back to the truck.</summary>
    /// <param name="piecesPerLift">
    /// Fewer for a close stack, whose neighbours leave the jaws no room to reach further down.
    /// </param>
    public static Pilot UnloadByCrane(this Pilot game, int piecesPerLift = PiecesPerLift)
    {
        if (!Crane.Enabled)
            game.Tap("CraneSwitch");

        while (!game.TakeFuelOffered().IsRewardShown() && TopPiece is { } top)
            game.PutOnBelt(top, piecesPerLift);

        // Back to the truck before the last piece arrives, since the reward will cover the button.
        if (game.CanTap("CraneSwitch"))
            game.Tap("CraneSwitch");
        return game.WaitForTheBelt();
    }

    /// <summary>Waits for the belt to take in what it carries, and for the reward if one is due.</summary>
    public static Pilot WaitForTheBelt(this Pilot game)
    {
        // A piece left where the grab cannot reach is given up as lost once the yard has looked it over.
        game.WaitUntil(() => game.IsRewardShown() || !Pieces.Exists(piece => IsOnBelt(piece) || Crane.CanReach(piece)));
        game.TryWaitUntil(() => Pieces.Count == 0 || game.IsRewardShown(), LookingOverSeconds);
        return game.Frames();
    }

    /// <summary>Whether the delivery's reward is in front, covering the controls; not just any window with an Accept.</summary>
    public static bool IsRewardShown(this Pilot game) => game.CanTap("RewardWindow/Accept");

    /// <summary>
    /// A long unloading can run the idling engine dry, and the yard then offers to fill the tank; a person pays and works on.
    /// </summary>
    public static Pilot TakeFuelOffered(this Pilot game)
    {
        if (game.IsFuelOffered())
            game.Tap("PopupDialog/Accept").Frames();
        return game;
    }

    /// <summary>Whether the tank has run dry and the offer to fill it stands in front of everything else.</summary>
    public static bool IsFuelOffered(this Pilot game) => Game.vehicleData is { fuel: <= 0 } && game.CanTap("PopupDialog/Accept");

    /// <param name="aside">How far from where the grab finds room over the piece it comes down.</param>
    public static Pilot PutOnBelt(this Pilot game, SolidCargoBehaviour top, int count = PiecesPerLift, float aside = 0) =>
        game.PickUp(top, count, aside).SetDown(Belt.XMax - 1.5f, Belt.YMax);

    /// <summary>The top piece of the stack at the end of the loading belt; null when no more comes.</summary>
    public static SolidCargoBehaviour? WaitForStack(this Pilot game)
    {
        var belt = Scenes.Find<Conveyor>()!;
        game.Wait(1.1).WaitUntil(() => belt.speed == 0 || !Pieces.Exists(IsOnBelt));
        var front = Pieces.Where(IsOnBelt).MaxBy(piece => piece.bounds.XMax);
        return front is null ? null : ColumnAt(front.bounds.Center.X).MaxBy(piece => piece.bounds.YMax);
    }

    /// <summary>
    /// Takes a piece, with those under it up to the count that the tines reach down to, and lifts them clear. The grab goes up
    /// before it travels, since it cannot pass through what stands in its way.
    /// </summary>
    public static Pilot PickUp(this Pilot game, SolidCargoBehaviour top, int count = 1, float aside = 0)
    {
        var column = ColumnAt(top.bounds.Center.X).OrderByDescending(piece => piece.bounds.YMax).ToList();
        var jawLength = GrabPosition.Y - Crane.boxCollider.Bounds.YMin;

        // The beam stays just over the top piece, and the tines stop short of the first piece that is to stay behind.
        var height = top.bounds.YMax + Clearance;
        if (column.Count > count)
            height = MathF.Max(height, column[count].bounds.YMax + jawLength + Clearance);
        // Over the middle, unless something beside the piece leaves the grab room to come down only to one side of it.
        var x = (Crane.FindWayDown(top) ?? top.bounds.Center.X) + aside;
        return game.OpenGrab().MoveGrab(ClearHeight(x, Crane.Transform.Position.Y - Tines.YMin)).MoveTrolley(x).LowerGrab(height)
            .Press(Key.Space).MoveGrab(TravelHeight);
    }

    /// <summary>
    /// High enough for something hanging so far below the grab to pass over the loads and the boards between the grab and an x.
    /// </summary>
    public static float ClearHeight(float x, float hanging)
    {
        const float BoardHeight = 4.2f;
        const float Margin = 0.3f;
        var (from, to) = (MathF.Min(x, GrabPosition.X) - 1, MathF.Max(x, GrabPosition.X) + 1);
        var tops = Pieces.Where(piece => !piece.isGrabbed && piece.bounds.XMax > from && piece.bounds.XMin < to)
            .Select(piece => piece.bounds.YMax).Append(BoardHeight).Max();
        return MathF.Min(TravelHeight, tops + hanging + Margin);
    }

    /// <summary>Carries what the grab holds to a spot and lets go just over a surface.</summary>
    public static Pilot SetDown(this Pilot game, float x, float surfaceY)
    {
        // Nothing was taken after all: the grab is opened again where it is.
        if (!Pieces.Exists(piece => piece.isGrabbed))
            return game.OpenGrab();

        var load = Pieces.Where(piece => piece.isGrabbed).Select(piece => piece.bounds)
            .Aggregate((one, other) => one.Union(other));
        var hang = GrabPosition - new Vector2(load.Center.X, MathF.Min(load.YMin, Tines.YMin));
        return game.MoveTrolley(x + hang.X).LowerGrab(surfaceY + hang.Y + DropHeight).Press(Key.Space).Wait(0.3);
    }

    /// <summary>
    /// Opens the jaws if they are shut. A person looks at them before letting the grab down, rather than counting presses: a
    /// grab shut on nothing comes to rest on the top piece and would be opened, not closed, by the next press.
    /// </summary>
    public static Pilot OpenGrab(this Pilot game) => Crane.isGrabbed ? game.Press(Key.Space).Wait(0.3) : game;

    public static Pilot MoveTrolley(this Pilot game, float x) => game.Steer(Vector2.UnitX, x, Key.D, Key.A);

    public static Pilot MoveGrab(this Pilot game, float y) =>
        game.Steer(Vector2.UnitY, MathF.Max(y, RailHeight + Crane.hoistSlider.Limits.Min), Key.W, Key.S);

    /// <summary>Lets the grab down towards a height, and stops where it comes to rest on something on the way.</summary>
    public static Pilot LowerGrab(this Pilot game, float y) =>
        game.Steer(Vector2.UnitY, MathF.Max(y, RailHeight + Crane.hoistSlider.Limits.Min), Key.W, Key.S, mayRest: true);

    /// <summary>A key runs a motor flat out, so it is held for most of the way and then tapped.</summary>
    private static Pilot Steer(this Pilot game, Vector2 axis, float goal, Key more, Key less, bool mayRest = false)
    {
        const int MostNudges = 60;
        const float StoppingSeconds = 0.17f;
        const double RestingSeconds = 0.3;
        var grab = Crane.Object.Require<Rigidbody>();
        for (var nudges = 0; MathF.Abs(Distance()) > Tolerance; nudges++)
        {
            if (nudges == MostNudges)
                throw new PilotException($"The grab is stuck at {GrabPosition}, {Distance()} short along {axis}.");

            // The crane stops while the offer to fill a tank that ran dry stands in front of it.
            game.TakeFuelOffered();
            var (way, key) = Distance() > 0 ? (1, more) : (-1, less);
            var (started, isResting, before) = (Time.Real, false, Distance());
            game.Hold(key).WaitUntil(
                () => Distance() * way < MathF.Max(Speed() * StoppingSeconds, 4 * Tolerance) || (isResting = IsResting())
                    || game.IsFuelOffered(),
                seconds: 40,
                what: $"the grab to go from {GrabPosition} to {goal} along {axis}, "
                    + $"holding {Pieces.Count(piece => piece.isGrabbed)}");
            game.Release(key).Frames().WaitUntil(() => Speed() < 0.02f);
            var isStill = MathF.Abs(Distance() - before) < Tolerance / 16;
            if (isResting || (mayRest && way < 0 && isStill))
                break;

            // Held down, and yet still.
            bool IsResting() => mayRest && way < 0 && Time.Real - started > RestingSeconds && Speed() < 0.02f;
        }

        return game;

        float Distance() => goal - Vector2.Dot(GrabPosition, axis);
        float Speed() => grab.Velocity.Length();
    }

    /// <summary>The lowest column of a bed that has room, and how many more pieces would still count as loaded in it.</summary>
    private static (float X, int Room)? NextSpot(FlatbedEquipment bed)
    {
        var (deck, size) = (DeckOf(bed), Kind.pieceSize);
        var pitch = size.X + ColumnGap;
        var x = Enumerable.Range(0, (int)((deck.Width - Tolerance) / pitch))
            .Select(column => deck.XMax - (column + 0.5f) * pitch - Tolerance)
            .MinBy(column => ColumnAt(column).Count());
        var room = (int)((deck.YMax - TopAt(x, deck.YMin)) / size.Y + 0.4f);
        return room > 0 ? (x, room) : null;
    }

    private static float PiecesWithinRating(FlatbedEquipment bed, SolidCargoBehaviour sample)
    {
        var rating = bed == Game.trailer?.equipment ? Game.trailerData!.maxLoadMass : Game.vehicleData!.maxLoadMass;
        return (rating - bed.loadMass) * Equipment.MassPerTonne / sample.rigidbodyMass + 0.01f;
    }

    private static Rect DeckOf(FlatbedEquipment bed) =>
        Rect.FromCenter(bed.Transform.ToWorld(bed.loadingArea.Center), bed.loadingArea.Size);

    /// <summary>Whether the belt has it, or is about to; not a piece on a bed long enough to reach over the belt.</summary>
    private static bool IsOnBelt(SolidCargoBehaviour piece) => !piece.isLoaded && piece.bounds.Center.X < Belt.XMax;

    private static IEnumerable<SolidCargoBehaviour> ColumnAt(float x) =>
        Pieces.Where(piece => !piece.isGrabbed && MathF.Abs(piece.bounds.Center.X - x) < Kind.pieceSize.X / 2);

    private static float TopAt(float x, float floorY) => ColumnAt(x).Select(piece => piece.bounds.YMax).Append(floorY).Max();
}
