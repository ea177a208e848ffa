/*
 * Plays deliveries through a Pilot that works the game as a player would, from loading or
 * unloading yards to the road, the map and the reward. Each test starts its own Pilot from a
 * prepared profile, chains the player's steps on it and compares money, stock and counters with
 * expected values. Progress lives in shared state such as Game, Player.instance and the world's
 * orders, which the steps change as they go. Values needed for a comparison are therefore copied
 * into locals before the step that alters them, and moving such a read changes what is tested.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Physics;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.Driving;

/// <summary>Whole deliveries, played from the map to the reward.</summary>
public class DeliveryTests
{
    [Theory]
    [InlineData("Coal", "CoalMine", "PowerStation", "Dorrin", null, 6)]
    [InlineData("Coal", "CoalMine", "PowerStation", "Kestor", "Drover", 19)]
    [InlineData("Cement", "CementWorks", "Brickworks", "Dorrin", null, 6)]
    [InlineData("Cement", "CementWorks", "Brickworks", "Kestor", "Drover", 19)]
    [InlineData("Bitumen", "Refinery", "Drywell", "Dorrin", null, 6)]
    [InlineData("Bitumen", "Refinery", "Drywell", "Kestor", "Drover", 19)]
    [InlineData("ConcreteBlocks", "Brickworks", "Drywell", "Dorrin", null, 6)]
    [InlineData("ConcreteBlocks", "Brickworks", "Drywell", "Kestor", "Drover", 19)]
    public void A_full_load_is_taken_from_the_seller_carried_to_the_buyer_and_paid_for(
        string cargo, string seller, string buyer, string truck, string? trailer, float ratedTonnes)
    {
        using var game = Pilot.Start(Profiles.FittedOnMap(cargo, new RigChoice(truck, trailer)));
        // A stock of 100 is set before loading so that the bodies, and not the seller's supply,
        // limit the load.
        game.RevisitMap(at: seller).Exports(seller, cargo).amount = 100;
        game.RevisitMap().StartLoading(cargo).LoadCargo();
        // The amount is in the unit of stocks and prices, the tonnes are the mass of the load.
        // Stock and pay are checked with the first, the rating and the player's delivery count
        // with the second.
        var (amount, tonnes) = (Game.currentCargoAmount, Game.currentLoadMass);
        // The band is 12 percent under to 5 percent over the rating: 5.28 to 6.3 tonnes for a
        // rating of 6, and 16.72 to 19.95 for 19.
        Assert.InRange(tonnes, ratedTonnes * 0.88, ratedTonnes * 1.05);

        // Read at the gate: by the time the map is up, the seller has made more.
        var stockLeft = game.Exports(seller, cargo).amount - amount;
        game.DriveUntil(() => Scenes.IsLoading);
        // The expected stock was worked out from what the seller still held after loading, so the
        // deduction has to come with the drive out of the yard and not with the loading.
        Assert.Equal(stockLeft, game.Exports(seller, cargo).amount, 0.01f);

        game.WaitForScene(SceneNames.Map).StartRoadTo(buyer).DriveToFinish().StartUnloading();
        // Read before unloading, which changes the money and the stock; Game.cargo is null by the
        // end of the delivery.
        var (money, price, stock) = (Player.instance.money, Game.cargo!.cost, game.Imports(buyer, cargo).amount);
        game.UnloadCargo().Accept();
        // The product is cut to a whole number before it is added, so 181.5 would pay 181.
        Assert.Equal(money + (int)(amount * price), Player.instance.money);
        Assert.Equal(stock + amount, game.Imports(buyer, cargo).amount, 0.01f);
        Assert.Equal(tonnes, Player.instance.deliveredCargoAmount, 0.01f);

        game.DriveToFinish();
        Assert.Null(Game.cargo);
    }

    /// <summary>
    /// The load is 4.6 tonnes in both cases. It leaves an order for 20 open but completes one for
    /// 5, so an order counts as complete although 0.4 is still lacking.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(5, true)]
    public void A_freight_order_pays_only_for_the_delivery_that_completes_it(float orderedTonnes, bool isCompleted)
    {
        using var game = Pilot.Start(Profiles.Carrying("Gravel", amount: 4.6f));
        var orders = game.RevisitMap(at: "FreightDepot").World().freightCompanyState.orders;
        var order = new FreightCompanyState.Order(Game.cargo!.id, orderedTonnes, reward: 3000);
        // The order goes to the front of the list, ahead of those already in the profile, and is
        // kept in a local because a completed order leaves the list.
        orders.Insert(0, order);
        var money = Player.instance.money;

        game.RevisitMap().StartUnloading().UnloadCargo();
        Assert.Equal(isCompleted, game.CanTap("Accept"));
        game.ReadMessages().DriveToFinish();

        // The order records what was really delivered, also when it is complete: 4.6 and not 5.
        Assert.Equal(4.6f, order.currentCargoAmount, 0.001f);
        Assert.Equal(isCompleted ? (money + 3000, 1, false) : (money, 0, true),
            (Player.instance.money, Player.instance.completedCargoTasksCount, orders.Contains(order)));
    }

    [Fact]
    public void The_paver_empties_both_tippers_once_however_often_it_is_asked_and_the_mended_road_is_paid_for()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("HotAsphalt", new RigChoice("Kestor", "Drover"), amount: 8));
        var road = game.World().roadStates[((RoadRepairData)Game.gameModeData!).roadId];
        var order = road.repairOrder!;
        // Leaves the order 15 short. The two bodies carry 8 each, so the 16 on board are enough to
        // finish the road.
        order.currentCargoAmount = order.totalCargoAmount - 15;
        var (money, reports) = (Player.instance.money, 0);
        Events.CargoUnloaded += () => reports++;
        Assert.False(game.IsShown("Unload"));

        game.StartUnloading(YardWork.CargoBodies[^1]).Wait(0.5);
        // Asks a second time on the component itself, while the first unloading is under way,
        // because the toggle is no longer on offer.
        Scenes.Find<RoadRepairUnloading>()!.StartUnloading();
        game.Wait(0.7);
        // More than 15 of the 16 are still counted as on board here, and one second later nothing
        // is, so the second request has neither restarted nor doubled the work.
        Assert.True(Game.currentCargoAmount > 15 && !game.IsShown("Unload"));
        game.Wait(1);
        Assert.Equal((0, false, false), (Game.currentCargoAmount, game.IsShown("Paver"), game.CanTap("Accept")));

        game.Wait(4).Accept().DriveToFinish();
        // One report for two bodies and two requests shows that the unloading ran as a single job.
        Assert.Equal((1, money + order.reward, 1, false),
            (reports, Player.instance.money, Player.instance.repairedRoadsCount, road.isClosed));
    }

    [Theory]
    [InlineData("Dorrin", null)]
    [InlineData("Dorrin", "Tolly")]
    public void The_paver_waits_a_couple_of_metres_behind_the_rig_and_offers_its_toggle_up_against_it(
        string truck, string? trailer)
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("HotAsphalt", new RigChoice(truck, trailer), amount: 2));
        var startX = game.TruckX;
        Assert.False(game.IsShown("Unload"));

        // Reverse works only the pedals, so the engine has to run and the gear has to be in R
        // beforehand.
        game.StartEngine().SelectMode(Gearbox.Mode.R);
        Reverse(game, until: () => game.IsShown("Unload"));
        // The truck's X falls as it backs, which makes this difference the distance travelled.
        Assert.InRange(startX - game.TruckX, 1.5f, 2.5f);

        // On until the paver's hopper stops the rig, still with its toggle.
        var (lastX, stillSince) = (game.TruckX, Time.Game);
        Reverse(game, until: () =>
        {
            // The noted position moves only when the truck is more than 2 mm from it, so a slow
            // creep adds up: at 1 mm a check, the third check restarts the clock. The rig counts
            // as stopped after a second without that.
            if (MathF.Abs(game.TruckX - lastX) > 0.002f)
                (lastX, stillSince) = (game.TruckX, Time.Game);
            return Time.Game - stillSince > 1;
        });
        Assert.True(game.CanTap("Unload"), $"backed {startX - game.TruckX} m");
    }

    /// <summary>Backs at a walking pace on the accelerator alone, as a player does near a mark.</summary>
    private static void Reverse(Pilot game, Func<bool> until)
    {
        const float WalkingKmh = 4;
        // The condition is tested before each step, so nothing is pressed if it already holds. The
        // limit of 30 seconds of game time turns a stuck rig into a failure instead of an endless
        // loop.
        for (var end = Time.Game + 30; !until(); game.Frames())
        {
            Assert.True(Time.Game < end, "the rig would not back up");
            var isSlow = MathF.Abs(game.TruckKmh) < WalkingKmh;
            game.Hold(isSlow ? Driver.Accelerator : Driver.Brake).Release(isSlow ? Driver.Brake : Driver.Accelerator);
        }
        // The loop ends with one pedal still held, which would carry over into the caller's next
        // step.
        game.Release(Driver.Accelerator, Driver.Brake);
    }

    [Fact]
    public void Asphalt_that_does_not_finish_a_road_is_counted_towards_it_and_not_yet_paid_for()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("HotAsphalt", amount: 3));
        var (roadId, money) = (((RoadRepairData)Game.gameModeData!).roadId, game.Money);

        game.UnloadCargo().WaitForText(Localization.GetString("CargoDelivered")).DriveToFinish().Wait(2).Restart();

        // The road is looked up again after the restart, so the figure comes from the restored
        // world and not from an object kept from before.
        Assert.Equal(3, game.World().roadStates[roadId].repairOrder!.currentCargoAmount, 0.01f);
        Assert.Equal((money, 0, null), (game.Money, Player.instance.repairedRoadsCount, Game.cargo));
    }

    [Fact]
    public void A_rig_that_leaves_with_its_bed_up_starts_the_next_road_with_it_down()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Coal"));
        var tipper = (TipperEquipment)YardWork.CargoBodies[0];
        game.UnloadCargo().Accept().DriveToFinish();
        // Makes sure that the bed was still up on leaving; without this the checks below could
        // pass on a bed that had already come down.
        Assert.True(tipper.Transform.Rotation > 5);

        game.StartShortRoad().Frames(2);
        // Both the tilt that the equipment keeps and the angle of the physical joint must be back
        // at zero, only two frames into the road.
        Assert.Equal(0, tipper.tiltDegrees, 0.5f);
        Assert.Equal(0, tipper.boardHingeJoint.Angle, 0.5f);
    }

    [Theory]
    [InlineData("Gravel", 3)]
    [InlineData("Flour", 3)]
    [InlineData("Milk", 3)]
    [InlineData("Furniture", 4)]
    public void A_restart_brings_back_the_same_load(string cargo, float amount)
    {
        using var game = Pilot.Start(Profiles.InLoadingYard(cargo));
        game.LoadCargo(amount).DriveToFinish().Wait(2);
        var (shape, mass) = Load();

        game.Restart().StartShortRoad();
        game.Wait(1);
        Assert.Equal(mass, Load().Mass, 0.001f);
        // Compared number by number, each within 0.005, since the load is rebuilt and may differ
        // by rounding.
        Assert.Equal(shape, Load().Shape, (saved, restored) => MathF.Abs(saved - restored) < 0.005f);
        Assert.True(mass > 25);

        static (float[] Shape, float Mass) Load()
        {
            var body = Game.vehicleController!.equipment!;
            // Reduces each kind of load to a list of numbers: the heights of a heap's vertices,
            // the one level of a liquid, or X and Y in turn for solid pieces. Anything else falls
            // into the last case and fails in the cast.
            float[] shape = LoadedCargo.Create(1, body) switch
            {
                LoadedLooseCargo heap => [.. heap.vertices.Select(vertex => vertex.Y)],
                LoadedLiquidCargo liquid => [liquid.height],
                var pieces => [.. ((LoadedSolidCargo)pieces!).positions.SelectMany(position => new[] { position.X, position.Y })],
            };
            return (shape, body.Object.Require<Rigidbody>().Mass);
        }
    }
}
