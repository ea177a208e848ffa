using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;

namespace Haulway.Workbench;

/// <summary>How a person misjudges the grab.</summary>
public enum CraneGrip
{
    /// <summary>Keeps the stick down well after the tines have reached the piece.</summary>
    TooDeep,

    /// <summary>Closes the grab with the tines only just at the piece, or short of it.</summary>
    TooShallow,

    /// <summary>Stops the trolley well to one side of the piece.</summary>
    OffCentre,

    /// <summary>Lets go over the belt while the trolley is still running.</summary>
    SetDownMoving,
}

/// <summary>Empties the rig by crane from the keyboard the way a hurried person does, with one habitual misjudgement.</summary>
public static class CraneHandling
{
    private const int TriesAPiece = 4;
    private const float TravelMargin = 0.04f;

    private static CraneController Crane => Game.craneController!;

    private static List<SolidCargoBehaviour> Pieces => Scenes.FindAll<SolidCargoBehaviour>();

    private static Rect Belt => Scenes.Find<Conveyor>()!.Object.Require<BoxCollider>().Bounds;

    private static Rigidbody Trolley => Crane.bridgeSlider.Object.Require<Rigidbody>();

    /// <summary>
    /// Takes the pieces one lift at a time and lets them go over the belt, until none that the grab can reach is left off it.
    /// After a few vain tries at one piece, the person takes it with care.
    /// </summary>
    public static Pilot UnloadByHand(this Pilot game, CraneGrip grip, Random random)
    {
        if (!Crane.Enabled)
            game.Tap("CraneSwitch");

        var (tries, last) = (0, (SolidCargoBehaviour?)null);

        // The delivery may be made before the yard is empty, when pieces that fell off the rig early were never counted.
        while (!game.TakeFuelOffered().IsRewardShown() && CraneWork.TopPiece is { } top)
        {
            tries = top == last ? tries + 1 : 0;
            last = top;
            // After a miss, a person takes more care over the same piece.
            if (tries >= TriesAPiece)
                game.PutOnBelt(top, count: 1, aside: Aside(top, tries - TriesAPiece));
            else if (game.Lift(top, tries == 0 ? grip : null, random))
                game.Carry(grip, random);
        }

        if (game.CanTap("CraneSwitch"))
            game.Tap("CraneSwitch");
        return game.WaitForTheBelt();
    }

    /// <summary>
    /// Where a careful try comes down, from where the grab finds room over the piece: there first, and then, when something
    /// still stops the grab, a little to one side and to the other, never so far that the piece's middle leaves the reach.
    /// </summary>
    private static float Aside(SolidCargoBehaviour top, int carefulTries)
    {
        var most = Crane.boxCollider.Bounds.Width / 2 - TravelMargin;
        var room = (Crane.FindWayDown(top) ?? top.bounds.Center.X) - top.bounds.Center.X;
        var step = most / 2 * ((carefulTries + 1) / 2 % 3);
        return Math.Clamp(room + (carefulTries % 2 == 1 ? -step : step), -most, most) - room;
    }

    /// <summary>Goes over a piece, lets the grab down, closes it and lifts; true when it holds something.</summary>
    private static bool Lift(this Pilot game, SolidCargoBehaviour top, CraneGrip? grip, Random random)
    {
        var side = grip == CraneGrip.OffCentre ? 0.15f + 0.3f * random.NextSingle() : 0.08f * random.NextSingle();
        var x = top.bounds.Center.X + (random.OneIn(2) ? side : -side);
        game.OpenGrab().MoveGrab(CraneWork.ClearHeight(x, Crane.Transform.Position.Y - Crane.tines.Bounds.YMin)).MoveTrolley(x);

        var jawLength = Crane.Transform.Position.Y - Crane.boxCollider.Bounds.YMin;
        switch (grip)
        {
            case CraneGrip.TooDeep:
                // Down until the tines are at the piece, or the grab has come to rest short of it, and on a while.
                var since = Time.Real;
                game.Hold(Key.S).TryWaitUntil(
                    () => Crane.boxCollider.Bounds.YMin < top.bounds.YMax
                        || (Time.Real - since > 0.5 && Crane.Object.Require<Rigidbody>().Velocity.Length() < 0.02f),
                    20);
                game.Wait(1 + random.NextDouble()).Release(Key.S);
                break;
            case CraneGrip.TooShallow:
                game.LowerGrab(top.bounds.YMax + jawLength - (0.2f * random.NextSingle() - 0.05f));
                break;
            default:
                game.LowerGrab(top.bounds.YMax + 0.05f);
                break;
        }

        game.Press(Key.Space);
        if (grip is CraneGrip.TooDeep or CraneGrip.TooShallow)
            game.HoldFor(1.2 + 1.3 * random.NextDouble(), Key.W);
        else
            game.MoveGrab(TravelHeight);

        if (Pieces.Exists(piece => piece.isGrabbed))
            return true;
        game.OpenGrab();
        return false;
    }

    /// <summary>
    /// Runs the trolley to the belt at whatever height the grab was lifted to, lifting higher when the load catches on
    /// something, and lets go over the belt.
    /// </summary>
    private static void Carry(this Pilot game, CraneGrip grip, Random random)
    {
        var goal = Belt.XMax - 1 - 2 * random.NextSingle();
        var letGoEarly = grip == CraneGrip.SetDownMoving ? 0.3f + random.NextSingle() : 0;
        var key = goal < Crane.Transform.Position.X ? Key.A : Key.D;
        var way = key == Key.A ? -1 : 1;
        var (lastX, stillSince) = (Crane.Transform.Position.X, Time.Real);
        game.Hold(key);
        while ((goal - Crane.Transform.Position.X) * way > letGoEarly + 0.1f && Pieces.Exists(piece => piece.isGrabbed))
        {
            game.Frames();
            if (game.IsFuelOffered())
            {
                game.Release(key).TakeFuelOffered().Hold(key);
                stillSince = Time.Real;
            }
            else if (MathF.Abs(Crane.Transform.Position.X - lastX) > 0.01f)
                (lastX, stillSince) = (Crane.Transform.Position.X, Time.Real);
            else if (Time.Real - stillSince > 1)
            {
                // Caught on a board or a stack: up, and on. Held back at the top as well, by pieces that lean on the load, a
                // person lets go where the grab is and starts again.
                if (Crane.Transform.Position.Y > TravelHeight - TravelMargin)
                {
                    game.Release(key).Press(Key.Space).Wait(1);
                    return;
                }
                game.Release(key).MoveGrab(TravelHeight).Hold(key);
                stillSince = Time.Real;
            }
        }

        if (grip == CraneGrip.SetDownMoving)
        {
            game.Press(Key.Space).Release(key).Wait(0.5);
            return;
        }

        game.Release(key).Frames().WaitUntil(() => Trolley.Velocity.Length() < 0.02f);
        var load = Pieces.Where(piece => piece.isGrabbed).Select(piece => piece.bounds.YMin).DefaultIfEmpty(Belt.YMax).Min();
        game.LowerGrab(Crane.Transform.Position.Y - (load - Belt.YMax) + 0.1f).Press(Key.Space).Wait(0.3);
    }

    private static float TravelHeight => Crane.hoistSlider.Transform.Position.Y + Crane.hoistSlider.Limits.Max - TravelMargin;
}
