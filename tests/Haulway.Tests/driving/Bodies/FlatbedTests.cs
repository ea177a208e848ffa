/*
 * Exercises the flatbed body on a chassis fixed to the world, mounted anew for each test by the
 * constructor. Loose bricks reach the deck through Drop or from a saved load, the physics runs,
 * and FixCargo then decides which pieces count as load. The last test leaves cargo aside and works
 * the hinged tail board.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;

namespace Haulway.Tests.Driving;

public class FlatbedTests : BodyTest
{
    private readonly FlatbedEquipment bed;

    public FlatbedTests() => bed = Mount<FlatbedEquipment>(EquipmentType.Flatbed);

    private static SolidCargoData Bricks => Kind<SolidCargoData>("Bricks");

    [Fact]
    public void Fixing_keeps_the_pieces_that_lie_well_and_reports_every_change()
    {
        var reported = -1f;
        // The handler is attached before the first drop and starts from -1, so a reported 0 can
        // only come from the bed.
        bed.CargoAmountChanged += load => reported = load.amount;
        var tumbled = Drop(new Vector2(1, 0.4f), rotation: 178);
        Drop(new Vector2(-0.1f, 0.4f));
        Drop(new Vector2(-1.15f, 0.4f)).OnStartGrab();
        RunSeconds(1);
        // Two frames are too few for this piece to land. With the one in hand it makes the two of
        // four that fixing leaves out, while the tumbled one stays and is turned upright.
        Drop(new Vector2(0.4f, 1.7f));
        RunFrames(2);
        Assert.Equal(4, reported);

        bed.FixCargo();
        Assert.Equal(2, reported);
        // Two bricks weigh 2.4 together, and the body's mass becomes 1 + 10 × 2.4 = 25.
        Assert.Equal(2.4f, bed.loadMass, 0.001f);
        Assert.Equal(25, MassOf(bed), 0.001f);
        Assert.Null(tumbled.rigidbody);
        Assert.Equal(0, tumbled.Transform.LocalRotation, 1f);

        bed.RemoveCargo();
        RunFrames();
        Assert.Equal((0, 1, false), (reported, MassOf(bed), tumbled.Exists()));
    }

    /// <summary>
    /// A fraction of a piece is dropped (3.9 gives 3), missing or unusable poses cost no piece, and
    /// 30 is cut to the 6 that fit.
    /// </summary>
    [Theory]
    [InlineData(3.9, 3, 0, 3)]
    [InlineData(4, 1, 0, 4)]
    [InlineData(2, 2, 40, 2)]
    [InlineData(2, 2, float.NaN, 2)]
    [InlineData(30, 0, 0, 6)]
    public void Saved_pieces_come_back_on_the_deck_as_far_as_they_fit(float amount, int poses, float x, int kept)
    {
        bed.SetCargo(Bricks, new LoadedSolidCargo
        {
            amount = amount,
            positions = [.. Enumerable.Range(0, poses).Select(i => new Vector3(x + i - 1, 0.35f, 0))],
            rotations = [.. Enumerable.Repeat(Quaternion.Identity, poses)],
        });
        // Unfixing hands the pieces back to the physics for two seconds, so one restored in a bad
        // place would be gone from the second count.
        bed.UnfixCargo(Scenes.Active.Add(new SceneObject("Yard")).Transform);
        RunSeconds(2);
        bed.FixCargo();
        Assert.Equal(kept, bed.cargoAmount);
    }

    [Fact]
    public void The_tail_board_turns_back_halfway_and_latches_only_when_shut()
    {
        bed.OpenBoard();
        RunSeconds(1);
        bed.CloseBoard();
        // Five frames leave the board partway, so the next opening has to reverse a closing that
        // is still under way.
        RunFrames(5);
        bed.OpenBoard();
        RunSeconds(1);
        Assert.True(bed.isBoardOpened);
        Assert.Equal(100, bed.boardHingeJoint.Angle, 2.5f);

        bed.CloseBoard();
        RunSeconds(1);
        Assert.False(bed.isBoardOpened);
        Assert.Equal(0, bed.boardHingeJoint.Angle, 0.5f);
    }

    private SolidCargoBehaviour Drop(Vector2 onBed, float rotation = 0) =>
        Bricks.template.Instantiate(bed.Transform.ToWorld(onBed), rotation).Require<SolidCargoBehaviour>();
}
