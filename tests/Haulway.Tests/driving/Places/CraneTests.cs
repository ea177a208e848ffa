/*
 * Plays yards for piece goods, where a crane lifts bundles between belt and beds, and checks its
 * controls, its grip, the saved state and the pay. Most tests start a yard, switch the crane on
 * and then steer trolley and grab through the Pilot; the crane is switched off again before the
 * rig is driven. Crane and Pieces are looked up in the running scene, so a Pilot must be started
 * first. Several tests build an awkward position, assert that it has really come about, and only
 * then let UnloadCargo finish the job and compare the money.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.Physics;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;

namespace Haulway.Tests.Driving;

public class CraneTests
{
    private static CraneController Crane => Game.craneController!;

    /// <summary>
    /// Searches the scene at each use, so the list is a snapshot: pieces that appear or go later
    /// show only in a new call.
    /// </summary>
    private static List<SolidCargoBehaviour> Pieces => Scenes.FindAll<SolidCargoBehaviour>();

    /// <summary>The rigs with a bed on the truck and another on the trailer, where one bed could stand over the other.</summary>
    public static TheoryData<string, string> TwoBedRigs
    {
        get
        {
            var rows = new TheoryData<string, string>();
            // Taken from the lineup rather than written out, so that a new rig with two flatbeds
            // is tested without a change here.
            var twoBeds = Lineup.Rigs.Where(rig => rig is { Body: EquipmentType.Flatbed, TrailerBody: EquipmentType.Flatbed });
            foreach (var rig in twoBeds)
                rows.Add(rig.Truck!, rig.Trailer!);
            return rows;
        }
    }

    [Fact]
    public void Keys_stick_and_screen_buttons_work_the_crane_with_its_hum_but_only_while_it_is_switched_on()
    {
        using var game = Pilot.Start(Profiles.InLoadingYard("Logs"));
        var truckX = game.Wait(1).TruckX;
        // With the crane still off, half a second of steering and a press of the grab key must
        // change nothing.
        Assert.Equal(0, Moved(() => game.HoldFor(0.5, Key.A).Press(Key.Space)).Length(), 0.01f);
        Assert.False(Crane.isGrabbed);

        // The engine is running and the gearbox is in P before the crane is switched on, so the
        // check after switching off can tell that the mode was kept.
        game.GetReadyToDrive().SelectMode(Gearbox.Mode.P).Tap("CraneSwitch").Wait(0.6);
        // Half a second should carry the crane one unit, about two units a second sideways;
        // upwards it covers half that.
        Assert.Equal(1, Moved(() => game.HoldFor(0.5, Key.D)).X, 0.1f);
        Assert.Equal(
            0.5f, Moved(() => game.Push(GamepadControl.LeftStickUp).Wait(0.5).Push(GamepadControl.LeftStickUp, 0)).Y, 0.1f);
        Assert.Equal(-1, Moved(() => game.MouseDown("CraneLeft").Wait(0.5).MouseUp()).X, 0.15f);
        // The key is still held after three frames, so the hum is checked while the motor works;
        // it is released before the grab closes and the hum must have stopped.
        game.HoldFor(0.3, Key.S).HoldFor(0.3, Key.S).Hold(Key.W).Frames(3);
        Assert.True(Crane.motorAudioSource.isPlaying);
        game.Release(Key.W).Tap("CraneGrab");
        Assert.True(Crane.isGrabbed && !Crane.motorAudioSource.isPlaying);

        game.Tap("CraneSwitch");
        Assert.Equal(Gearbox.Mode.P, Game.vehicleController!.transmission.gearbox.mode);
        Assert.Equal(truckX, game.TruckX, 0.05f);

        Vector2 Moved(Action input)
        {
            var before = Crane.Transform.Position;
            input();
            // Gives the crane time to come to rest, so that the distance includes its run-out
            // after the input ends.
            game.Wait(0.3);
            return Crane.Transform.Position - before;
        }
    }

    [Fact]
    public void The_belt_brings_whole_pieces_of_the_stock_and_what_hangs_in_the_grab_is_not_loaded()
    {
        using var game = Pilot.Start(Profiles.InLoadingYard("Planks", stock: 7.8f));
        game.LoadCargo(2).Tap("CraneSwitch");
        var bed = YardWork.CargoBodies[0].Transform.Position;
        game.PickUp(game.WaitForStack()!).MoveTrolley(bed.X - 0.6f).MoveGrab(bed.Y + 1.3f);
        // Two are loaded and one hangs over the bed, and while the crane is on that one is counted
        // as well.
        Assert.Equal(3, Game.currentCargoAmount);

        game.Tap("CraneSwitch");
        Assert.Equal(2, Game.currentCargoAmount);
        Assert.StartsWith("2 ", game.TextOf("VehicleWeight"));
        // A stock of 7.8 yields seven pieces; the remaining 0.8 is not enough for another.
        Assert.Equal(7, Pieces.Count);
    }

    [Fact]
    public void Pieces_dropped_at_the_far_ends_of_the_yard_stay_in_it_and_can_still_be_delivered()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Bricks", new RigChoice("Pipit"), amount: 3));
        game.Tap("CraneSwitch");
        // Two long runs to one side and a short one to the other, each with a piece taken from the
        // top of the bed.
        foreach (var (key, seconds) in new[] { (Key.D, 25), (Key.D, 10), (Key.A, 3) })
        {
            var onBed = ((FlatbedEquipment)YardWork.CargoBodies[0]).loadedCargoes.MaxBy(piece => piece.bounds.YMax)!;
            // The grab is raised first to clear the load, and it lets go before the direction key
            // is released, so a piece may be dropped while the trolley is still being driven.
            game.MoveGrab(5).PickUp(onBed).Hold(key).Wait(seconds).Press(Key.Space).Release(key).Wait(2);
        }

        Assert.Equal(0, Game.currentCargoAmount);
        // Catches a piece that sinks through the ground or falls out of the yard, with 0.2 allowed
        // for settling.
        Assert.All(Pieces, piece => Assert.True(piece.bounds.YMin > -0.2f));
        Assert.True(game.UnloadCargo().CanTap("Accept"));
    }

    [Fact]
    public void Pieces_thrown_off_by_starting_the_crane_at_speed_can_still_be_delivered()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Bricks", new RigChoice("Pipit"), amount: 4));

        // There is no stop between driving and switching on, so the truck is halted from speed,
        // and ten seconds are left for the pieces to tumble.
        game.DriveUntil(() => game.TruckX > -14).Tap("CraneSwitch").Wait(10);

        // Without at least one piece off the bed, the delivery below would prove nothing.
        Assert.Contains(Pieces, piece => !piece.isLoaded);
        Assert.True(game.UnloadCargo().CanTap("Accept"));
    }

    [Theory]
    [InlineData("Grondar")]
    [InlineData("Pipit")]
    public void A_piece_packed_against_the_headboard_lifts_clear_and_the_truck_stays_on_its_wheels(string truck)
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Bricks", new RigChoice(truck), amount: 100));
        game.Wait(1).Tap("CraneSwitch");
        var bed = (FlatbedEquipment)YardWork.CargoBodies[0];

        // Down to the row on the deck by the headboard, top first, so that the piece there is the last of its column. A
        // neighbour that a lifted piece drags over with it is taken too, since the grab cannot reach through it.
        var low = bed.loadedCargoes.Where(piece => MathF.Abs(piece.Transform.Position.X - bed.loadedCargoes.Max(
            other => other.Transform.Position.X)) < 0.3f).MinBy(piece => piece.bounds.YMin)!;
        while (bed.loadedCargoes.Where(piece => piece != low && piece.bounds.XMax > low.bounds.XMin - 0.2f
            && piece.bounds.YMin > low.bounds.YMax - 0.2f).MaxBy(piece => piece.bounds.YMax) is { } above)
            game.PutOnBelt(above, count: 1);
        // Measured once the column is cleared, so it is the top of what is still on the bed, the
        // low piece included.
        var clearance = bed.loadedCargoes.Max(piece => piece.bounds.YMax);
        game.Wait(1);
        // Read after a second's rest, so that the bed has settled from the last removal and any
        // change comes from the lift that follows.
        var bedHeight = bed.Transform.Position.Y;
        game.PickUp(low);

        Assert.True(low.isGrabbed);
        Assert.True(low.bounds.YMin > clearance, $"held at {low.bounds.YMin}, under the load's top at {clearance}");
        Assert.Equal(bedHeight, bed.Transform.Position.Y, 0.1f);
    }

    [Theory]
    [InlineData("Aurok", "Longmere")]
    [InlineData("Grondar", "Harrow")]
    public void The_belt_runs_clear_into_the_shed_behind_the_longest_rigs(string truck, string trailer)
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Bricks", new RigChoice(truck, trailer), amount: 1));
        Assert.True(game.UnloadCargo().CanTap("Accept"));
    }

    [Fact]
    public void An_open_tail_board_is_saved_with_the_load_and_the_game_can_be_closed_while_the_crane_works()
    {
        using var game = Pilot.Start(Profiles.InLoadingYard("Bricks"));
        game.LoadCargo(2).Tap("TailBoard").DriveToFinish().Wait(2).RevisitMap(at: "Millbrook");
        // The game is restarted with the crane still switched on, one stop after the tail board
        // was opened and the load carried off.
        game.StartUnloading().Tap("CraneSwitch").Wait(1).Restart();
        game.StartShortRoad().Wait(1);

        // Looked up only after the restart and the next road, so the amount and the board's angle
        // come from what was saved.
        var bed = (FlatbedEquipment)YardWork.CargoBodies[0];
        Assert.Equal(2, bed.cargoAmount);
        Assert.InRange(bed.boardHingeJoint.Angle, 88, 103);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_open_grab_comes_to_rest_on_what_is_below_it_and_takes_only_what_is_between_its_tines(bool intoGap)
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Logs", new RigChoice("Dorrin", "Drover"), 3, trailerAmount: 6));
        game.Wait(1).Tap("CraneSwitch");
        var bed = (FlatbedEquipment)YardWork.CargoBodies[1];
        // The loading area is a box standing on the deck, so half its height below its centre is
        // the deck: a centre at 2.0 and a height of 1.6 give 1.2.
        var deck = bed.Transform.ToWorld(bed.loadingArea.Center).Y - bed.loadingArea.Size.Y / 2;
        // Pieces whose centres round to the same whole number form a column, so 2.9 and 3.2 both
        // fall under 3. Columns run from the rear forwards and each is sorted from the bottom up,
        // which makes index 1 the upper piece of a pair.
        var columns = bed.loadedCargoes.GroupBy(piece => MathF.Round(piece.bounds.Center.X)).OrderBy(column => column.Key)
            .Select(column => column.OrderBy(piece => piece.bounds.YMin).ToList()).ToList();

        // Onto a bundle that lies alone on the deck, or down between two stacks of two.
        var lone = columns.First(column => column.Count == 1)[0];
        var stacks = columns.Where(column => column.Count == 2).Take(2).ToList();
        // The middle of the gap lies between the front edge of the rear stack and the back edge of
        // the one ahead.
        var x = intoGap ? (stacks[0][0].bounds.XMax + stacks[1][0].bounds.XMin) / 2 : lone.bounds.Center.X;
        var top = intoGap ? stacks.Max(stack => stack[1].bounds.YMax) : lone.bounds.YMax;
        // The key stays down for another 1.5 seconds after the tines pass the top, so the grab is
        // pressed against whatever stops it.
        game.MoveTrolley(x).Hold(Key.S).WaitUntil(() => Crane.boxCollider.Bounds.YMin < top).Wait(1.5).Release(Key.S);
        var reach = Crane.boxCollider.Bounds;
        Assert.True(reach.YMin > deck, $"the tines went down to {reach.YMin}, through the deck at {deck}");
        Assert.True(Crane.Transform.Position.Y > top - 0.05f, $"the beam went down to {Crane.Transform.Position.Y} into {top}");

        game.Press(Key.Space).HoldFor(1.5, Key.W).Wait(0.5);
        var grab = Crane.Transform.Position;
        var held = Pieces.Where(piece => piece.isGrabbed).ToList();
        Assert.All(held, piece => Assert.InRange(piece.bounds.Center.X, grab.X - 0.3f, grab.X + 0.3f));
        Assert.All(held, piece => Assert.True(piece.bounds.YMax < grab.Y + 0.05f, $"held on the beam at {piece.bounds}"));
        // Nothing may have been carried up lying on top of the beam, where it would be above both
        // the beam and the old top of the load.
        Assert.DoesNotContain(Pieces, piece => piece.bounds.YMin > grab.Y - 0.05f && piece.bounds.YMin > top);
        // The single bundle must be held when the grab came down over it, and left alone when it
        // went into the gap.
        Assert.Equal(!intoGap, held.Contains(lone));
    }

    [Fact]
    public void A_held_piece_let_down_onto_the_running_belt_does_not_drag_the_trolley_along()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Logs", new RigChoice("Dorrin", "Drover"), 3, trailerAmount: 6));
        game.Wait(1).Tap("CraneSwitch");
        var belt = Scenes.Find<Conveyor>()!.Object.Require<BoxCollider>().Bounds;
        game.PickUp(((FlatbedEquipment)YardWork.CargoBodies[1]).loadedCargoes.MaxBy(piece => piece.bounds.YMax)!)
            .MoveTrolley(belt.XMax - 2);
        var held = Pieces.Single(piece => piece.isGrabbed);
        var trolley = Crane.bridgeSlider.Transform;

        // Stops waiting when the piece is within 0.02 of the belt, so the trolley's place is noted
        // just as the belt can begin to pull.
        game.Hold(Key.S).WaitUntil(() => held.bounds.YMin < belt.YMax + 0.02f);
        var x = trolley.Position.X;
        // Lowering goes on for 1.5 seconds with the piece on the moving belt, and in that time the
        // trolley may shift by 0.1 at most.
        game.Wait(1.5).Release(Key.S);
        Assert.Equal(x, trolley.Position.X, 0.1f);

        game.Press(Key.Space).Wait(0.5);
        Assert.Equal(x, trolley.Position.X, 0.1f);
    }

    [Fact]
    public void A_piece_left_under_the_rig_is_lost_and_the_rest_is_delivered_and_paid_for()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Logs", new RigChoice("Dorrin", "Drover"), 3, trailerAmount: 6));
        game.Wait(1).Tap("CraneSwitch");
        var (truckBed, trailerBed) = ((FlatbedEquipment)YardWork.CargoBodies[0], (FlatbedEquipment)YardWork.CargoBodies[1]);
        // The smallest X of the truck's loading area is its tail and the largest X of the
        // trailer's is its front, so their mean is the middle of the gap.
        var (truckTail, trailerFront) = (truckBed.Transform.ToWorld(truckBed.loadingArea.Min).X,
            trailerBed.Transform.ToWorld(trailerBed.loadingArea.Max).X);

        // Set down on the ground between the beds, and then drive the trailer over it.
        game.PickUp(trailerBed.loadedCargoes.MaxBy(piece => piece.bounds.YMax)!);
        var lost = Pieces.Single(piece => piece.isGrabbed);
        game.MoveTrolley((truckTail + trailerFront) / 2).LowerGrab(0).Press(Key.Space).MoveGrab(5)
            .Tap("CraneSwitch").StopAt(game.TruckX + 1.2f);
        // Confirms that the trailer now covers the piece; otherwise it would simply be collected
        // with the rest.
        Assert.False(Crane.CanReach(lost));
        var (money, cost) = (Player.instance.money, Game.cargo!.cost);

        game.UnloadCargo().Tap("Accept");
        Assert.True(lost.Exists());
        // Three on the truck and six on the trailer make nine, and with one lost, eight are paid
        // for.
        Assert.Equal(money + 8 * cost, Player.instance.money);
        game.DriveToFinish();
    }

    [Fact]
    public void A_piece_half_under_the_trailer_is_taken_from_the_side_where_the_grab_has_room_and_paid_for()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Logs", new RigChoice("Dorrin", "Drover"), 3, trailerAmount: 6));
        game.Wait(1).StopAt(game.TruckX + 2).Tap("CraneSwitch");
        var trailerBed = (FlatbedEquipment)YardWork.CargoBodies[1];
        // A function and not a value, because the trailer is moved between uses.
        float Tail() => trailerBed.Transform.ToWorld(trailerBed.loadingArea.Min).X;

        // Set down on the ground behind the trailer, which is then backed over it: the deck's edge stands so near the piece's
        // middle that the grab fits down over it only on the side away from the trailer.
        game.PickUp(trailerBed.loadedCargoes.MaxBy(piece => piece.bounds.YMax)!);
        var piece = Pieces.Single(piece => piece.isGrabbed);
        // The piece is set down 0.8 behind the tail and the rig backs 0.45, which leaves about
        // 0.35 between them, inside the range asserted next.
        game.MoveTrolley(Tail() - 0.8f).LowerGrab(0).Press(Key.Space).MoveGrab(5).Tap("CraneSwitch").StopAt(game.TruckX - 0.45f);
        Assert.InRange(Tail() - piece.bounds.Center.X, 0.22f, 0.38f);
        var (money, cost) = (Player.instance.money, Game.cargo!.cost);

        game.UnloadCargo().Tap("Accept");
        // The piece has left the scene because it was delivered, so here all nine are paid for.
        Assert.False(piece.Exists());
        Assert.Equal(money + 9 * cost, Player.instance.money);
    }

    [Fact]
    public void A_piece_stood_on_end_where_the_grab_comes_down_on_the_wall_or_the_trailer_is_lost_and_the_rest_is_paid_for()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Logs", new RigChoice("Dorrin", "Drover"), 3, trailerAmount: 6));
        game.Wait(1).Tap("CraneSwitch");
        var wall = Scenes.Find<SolidCargoUnloading>()!.Object.Children.Single(child => child.Name == "Wall")
            .Require<BoxCollider>().Bounds;
        var trailerBed = (FlatbedEquipment)YardWork.CargoBodies[1];

        // Let go while running at the belt's wall, so that the piece lands on end against it, and back the trailer up to it.
        game.PickUp(trailerBed.loadedCargoes.MaxBy(piece => piece.bounds.YMax)!);
        var piece = Pieces.Single(piece => piece.isGrabbed);
        game.MoveTrolley(wall.XMax + 3).LowerGrab(1.2f).Hold(Key.A).WaitUntil(() => Crane.Transform.Position.X < wall.XMax + 1.2f)
            .Press(Key.Space).Release(Key.A).Wait(2).MoveGrab(5).Tap("CraneSwitch").StopAt(game.TruckX - 0.4f, tolerance: 0.05f);
        // These two checks confirm the set-up: the piece touches the wall, and a width near 0.6
        // shows that it stands on end.
        Assert.InRange(piece.bounds.XMin - wall.XMax, 0, 0.1f);
        Assert.InRange(piece.bounds.Width, 0.55f, 0.65f);
        game.Tap("CraneSwitch").MoveTrolley(piece.bounds.Center.X).LowerGrab(0);
        // Lowered as far as it will go, the grab still hangs above the piece, so there is no way
        // down to it.
        Assert.True(Crane.boxCollider.Bounds.YMin > piece.bounds.YMax, "the grab came down over the piece");
        var (money, cost) = (Player.instance.money, Game.cargo!.cost);

        // Were the piece taken to be within reach, the yard would wait for it for ever.
        var deadline = Time.Real + 600;
        // The check runs on each frame played, so it can break into UnloadCargo from within; the
        // limit is counted in real time.
        game.FramePlayed += () =>
        {
            if (Time.Real > deadline)
                throw new TimeoutException("the yard still waits for the piece");
        };
        game.UnloadCargo().Tap("Accept");
        Assert.True(piece.Exists());
        Assert.Equal(money + 8 * cost, Player.instance.money);
    }

    [Theory]
    [MemberData(nameof(TwoBedRigs))]
    public void Every_piece_that_a_rig_brings_lies_where_the_grab_can_come_down_to_it(string truck, string trailer)
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Logs", new RigChoice(truck, trailer)));
        game.Wait(1).Tap("CraneSwitch").Wait(1);
        var pieces = YardWork.CargoBodies.Cast<FlatbedEquipment>().SelectMany(bed => bed.loadedCargoes).ToList();
        Assert.NotEmpty(pieces);
        // A null answer means that the crane found no position from which to come down, and the
        // message then gives the piece's bounds.
        Assert.All(pieces, piece => Assert.True(Crane.FindWayDown(piece) is not null, $"no way down to {piece.bounds}"));
    }

    [Theory]
    [InlineData("Grondar", "Harrow")]
    [InlineData("Dorrin", "Drover")]
    public void A_grab_left_low_behind_the_truck_bed_that_is_then_backed_round_it_rises_without_lifting_the_truck(
        string truck, string trailer)
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Logs", new RigChoice(truck, trailer), 3, trailerAmount: 3));
        game.Wait(1).Tap("CraneSwitch").Wait(1);
        var bed = (FlatbedEquipment)YardWork.CargoBodies[0];
        var deck = bed.Transform.ToWorld(bed.loadingArea.Min);
        var body = Game.vehicleController!.Transform;

        // The tips of the tines at the deck's height, in the gap behind it; the rig is then backed a metre, which a grab
        // passes through while the truck is driven, so that the deck stands round the tips.
        var jaw = Crane.Transform.Position.Y - Crane.tines.Bounds.YMin;
        // The jaw is the drop from the crane's own position to the tips of its tines. Adding it to
        // the deck's height aims the crane so that the tips, not the beam, stop level with the
        // deck.
        game.MoveGrab(5).MoveTrolley(deck.X - 0.9f).LowerGrab(deck.Y + jaw).Tap("CraneSwitch").StopAt(game.TruckX - 1, 0.05f)
            .Tap("CraneSwitch").Wait(1);
        // Measured again, as the deck's corner was noted before the rig was backed.
        var tail = bed.Transform.ToWorld(bed.loadingArea.Min).X;
        Assert.True(Crane.tines.Bounds.XMax > tail + 0.3f, "the deck came round the tines");

        game.HoldFor(2, Key.W).Wait(1);
        // A grab that caught the deck on its way up would tilt the truck, so the body has to stay
        // within two degrees of level.
        Assert.InRange(body.Rotation, -2, 2);
        Assert.True(Crane.tines.Bounds.YMin > deck.Y + 1, $"the tines stayed at {Crane.tines.Bounds.YMin}");
    }
}
