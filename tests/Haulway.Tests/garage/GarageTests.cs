/*
 * Plays through the garage as a user would, from buying, painting, refitting and repairing to
 * choosing a trailer and setting off. Each test starts its own Pilot from a prepared profile, taps
 * controls by name, then checks both what is on screen and the state in Player.instance,
 * GameData.instance and Game. That state is shared and static, so a test must read it while its
 * Pilot is running. Accept answers an open dialog, but also leads from the truck to the trailer
 * and from there to the map, so the number and order of Accept calls matter.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Garage;
using Haulway.Vehicles;
using Haulway.Workbench;

namespace Haulway.Tests.Garage;

public sealed class GarageTests
{
    /// <summary>
    /// Goes to the current GameData.instance at each call, so a test can fetch the model again
    /// after a restart instead of relying on the object it held before. Single throws if the name
    /// is missing or occurs twice.
    /// </summary>
    private static VehicleData Truck(string name) => GameData.instance.vehicles.Single(truck => truck.Name == name);

    private static TrailerData Trailer(string name) => GameData.instance.trailers.Single(trailer => trailer.Name == name);

    [Fact]
    public void All_that_is_bought_changed_and_painted_is_there_after_a_restart()
    {
        const int money = 500_000;
        using var game = Pilot.Start(
            Profiles.InGarage(money, new RigChoice { Tune = truck => (truck.health, truck.fuel) = (40, 10) }));
        var (starter, truck, trailer) = (game.Truck, Truck("Kestor"), Trailer("Drover"));
        // Worked out before the first tap, while the starter still has health 40 and fuel 10,
        // because the repair and refuel costs are read from its present state. A coat of paint
        // costs a fiftieth of the price: the truck gets two, body and glass, and the trailer one.
        var bill = starter.repairCost + starter.refuelCost + truck.price + 2 * (truck.price / 50) + trailer.price
            + trailer.price / 50;
        // The second entry of each list, in the same order as the categories tapped below and the
        // fitted parts compared at the end. The three lists must be kept in step.
        VehiclePartData[] parts = [truck.availableEngines[1], truck.availableTransmissions[1], truck.availableGearboxes[1],
            truck.availableFuelTanks[1], truck.availableTires[1]];

        game.Tap("Repair").Accept().Tap("Refuel").Accept();
        game.BrowseTo("Kestor").Tap("Buy").Accept().ChooseBody(EquipmentType.Tank);
        // Sliders run from 0 to 100, but colour channels start at 51. Body paint ends at 229, so
        // 0, 100 and 50 give 51, 229 and 51 + 178 / 2 = 140. Glass reaches 255.
        game.Tap("Paint").Slide("Red", 0).Slide("Green", 100).Slide("Blue", 50)
            .Tap("Glass").Slide("Red", 100).Slide("Green", 100).Slide("Blue", 100).Tap("Buy").Accept().Tap("Back");
        game.Tap("Upgrade");
        foreach (var category in new[] { "Engine", "Transmission", "Gearbox", "FuelTank", "Tires" })
            game.Tap(category).TapInRow(1, "Buy").Accept();
        game.Tap("Back").Accept().BrowseTo("Drover").Tap("Buy").Accept();
        game.Tap("Paint").Slide("Red", 100).Slide("Green", 0).Slide("Blue", 0).Tap("Buy").Accept().Tap("Back");
        game.Accept().WaitForScene(SceneNames.Map);
        Assert.Equal((truck, trailer), (Game.vehicleData, Game.trailerData));

        game.Restart();

        (starter, truck, trailer) = (Truck(starter.Name), Truck("Kestor"), Trailer("Drover"));
        Assert.Equal(money - bill - parts.Sum(part => part.price), Player.instance.money);
        Assert.Equal((100, starter.fuelCapacity), (starter.health, starter.fuel));
        Assert.Equal((truck.id, trailer.id), (Player.instance.lastVehicleId, Player.instance.lastTrailerId));
        // No body was chosen for the trailer. It has a tank because the truck has one.
        Assert.Equal((EquipmentType.Tank, EquipmentType.Tank), (truck.equipmentType, trailer.EquipmentType));
        Assert.Equal((new Color32(51, 229, 140), new Color32(255, 255, 255, 128)), (truck.bodyColor, truck.glassColor));
        Assert.Equal(new Color32(229, 51, 51), trailer.bodyColor);
        VehiclePartData[] fitted = [truck.engine, truck.transmission, truck.gearbox, truck.fueltank, truck.tires];
        // Compares names and ownership rather than part objects, since the expected parts were
        // fetched before the restart.
        Assert.Equal(parts.Select(part => (part.Name, true)), fitted.Select(part => (part.Name, part.isOwned)));
    }

    [Fact]
    public void A_semi_trailers_body_is_free_to_choose_and_kept()
    {
        using var game = Pilot.Start(Profiles.InGarage(rig: new("Aurok", "Ridgeway")));

        game.Accept().BrowseTo("Ridgeway").ChooseBody(EquipmentType.Flatbed);
        // The pictures under TrailerImage are named by the index of the body, so this ties what is
        // drawn to the index that the trailer holds.
        Assert.True(game.IsShown($"TrailerImage/{Trailer("Ridgeway").EquipmentIndex}"));
        game.Restart();

        Assert.Equal(EquipmentType.Flatbed, Trailer("Ridgeway").EquipmentType);
    }

    [Fact]
    public void A_player_without_money_is_refused_everything_and_nothing_changes()
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 1));
        // The snapshot is a boxed tuple of values, so the later Assert.Equal compares contents,
        // not references.
        var before = Belongings();
        // The attempts run in this order in one game, each starting on the screen where the one
        // before it ended. That is why the second and third begin with Back, and the fourth with
        // Left, to return to the owned truck before it goes on to the trailers.
        Action[] attempts =
        [
            () => game.Tap("Paint").Slide("Red", 0).Tap("Buy"),
            () => game.Tap("Back").Tap("Upgrade").TapInRow(1, "Buy"),
            () => game.Tap("Back").Tap("Right").Tap("Buy").Accept(),
            () => game.Tap("Left").Accept().Tap("Right").Tap("Buy").Accept(),
        ];

        foreach (var attempt in attempts)
        {
            attempt();
            // The message alone is not enough: a dialog still open would mean that the purchase
            // was waiting for an answer.
            Assert.True(game.ShowsKey("NotEnoughMoney") && !PopupDialog.isActive);
            game.Wait(1.1);
        }

        Assert.Equal(before, Belongings());

        object Belongings() => (Player.instance.money, game.Truck.bodyColor, game.Truck.engineIndex,
            GameData.instance.vehicles.Count(truck => truck.isOwned),
            GameData.instance.trailers.Count(trailer => trailer.isOwned));
    }

    [Fact]
    public void Short_of_money_the_truck_is_repaired_and_refuelled_for_a_watched_ad()
    {
        using var game = Pilot.Start(
            Profiles.InGarage(money: 1, new RigChoice { Tune = truck => (truck.health, truck.fuel) = (40, 10) }));
        // An ad that is skipped earns nothing, so health must still read 40 %.
        game.Tap("Repair").Accept().SkipAd();
        Assert.True(game.Shows("40 %"));

        game.Tap("Repair").Accept().WatchAd().Tap("Refuel").Accept().WatchAd().Frames(5);

        var tank = game.Truck.fuelCapacity;
        Assert.True(game.Shows("100 %") && game.Shows($"{tank}/{tank} L"));
        Assert.Equal(1, Player.instance.money);
    }

    [Fact]
    public void The_fit_rule_holds_for_every_truck_body_and_trailer()
    {
        // Owning each trailer takes the purchase out of the question, so whether Accept can be
        // tapped depends on the fit alone.
        using var game = Pilot.Start(Profiles.InGarage(rig: new("Voltine"), edit: player =>
            player.savedTrailers.AddRange(GameData.instance.trailers.Select(trailer => new TrailerSave(trailer)))));
        foreach (var body in new[] { EquipmentType.Coupling, EquipmentType.Tipper, EquipmentType.Flatbed, EquipmentType.Tank })
        {
            // Accept moves on from the truck to the trailers, and Back at the end of the round
            // returns to the truck, where the next body can be chosen.
            game.ChooseBody(body).Accept();
            foreach (var trailer in GameData.instance.trailers)
            {
                game.BrowseTo(trailer.Name);
                var isCoupling = body == EquipmentType.Coupling;
                // A truck with a coupling takes any trailer. With another body it needs a full
                // trailer that can carry that same body: a tipper truck fits a full trailer only
                // if Tipper is among its equipmentTypes.
                var fits = isCoupling || trailer.type == TrailerType.Full && trailer.equipmentTypes.Contains(body);
                // Body and trailer stand on both sides only so that a failure names the pair that
                // broke the rule.
                Assert.Equal((body, trailer, fits, isCoupling), (body, trailer, game.CanTap("Accept"), game.CanTap("Equipment")));
                Assert.Equal(!fits, game.IsShown("Misfit"));
                // With a fitting full trailer, the trailer must also have taken on the truck's
                // body, not merely be able to.
                Assert.True(!fits || isCoupling || trailer.EquipmentType == body);
            }
            game.Tap("Back");
        }
    }

    [Theory]
    [InlineData("Dorrin", "Tolly")]
    [InlineData("Aurok", "Ridgeway")]
    public void The_shop_shows_the_body_that_a_trailer_is_bought_with(string truck, string model)
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 100_000, rig: new RigChoice(truck)));
        var trailer = Trailer(model);
        game.Accept().BrowseTo(model).Wait(2.5);
        var shown = ShownBody();

        game.Tap("Buy").Wait(1.2);
        // The dialog has been open for 1.2 seconds by now, and the picture must not have moved on
        // to another body in that time.
        Assert.Equal(shown, ShownBody());
        game.Accept().Frames(2);

        Assert.True(trailer.isOwned);
        Assert.Equal((shown, shown), (ShownBody(), Player.instance.FindTrailerSave(trailer.id)!.equipmentIndex));
        if (truck == "Dorrin")
            Assert.Equal(EquipmentType.Tipper, trailer.EquipmentType);

        // Returns the index of the one body picture that is shown. Single fails if none or several
        // are visible, so each call also checks that bodies are not drawn over one another.
        int ShownBody() => Assert.Single(Enumerable.Range(0, trailer.equipmentTypes.Length),
            index => game.IsShown($"TrailerImage/{index}"));
    }

    [Fact]
    public void A_semi_trailer_for_a_truck_that_cannot_pull_it_is_sold_only_after_a_warning()
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 100_000));

        Assert.True(game.Accept().BrowseTo("Ridgeway").Tap("Buy").ShowsKey("SemiTrailerWarning"));
        // The first Accept answers the warning, the second the purchase itself.
        game.Accept().Accept();

        Assert.True(Trailer("Ridgeway").isOwned && game.Shows("Ridgeway"));
        // The trailer is owned now, yet this truck still cannot set off with it.
        Assert.False(game.CanTap("Accept"));
    }

    [Fact]
    public void Setting_off_without_a_trailer_forgets_the_last_one()
    {
        using var game = Pilot.Start(Profiles.InGarage(rig: new(Trailer: "Drover")));

        // The first Accept settles the truck. The second leaves without a trailer having been
        // picked, although Drover is owned.
        game.Accept().Accept().WaitForScene(SceneNames.Map);

        Assert.Equal((null, Player.NoTrailer), (Game.trailerData, Player.instance.lastTrailerId));
    }

    [Fact]
    public void A_new_player_cannot_leave_without_a_tipper()
    {
        using var game = Pilot.Start(Profiles.NewPlayer).WaitForScene(SceneNames.Garage).FinishTutorial();

        game.ChooseBody(EquipmentType.Flatbed).Accept().Wait(0.1);
        Assert.True(game.ShowsKey("TipperNotInstalled"));
        // A tenth of a second after the refusal the body button is caught enlarged. One second
        // later it must be back at its exact normal size.
        Assert.True(game.Find("Equipment").Transform.LocalScale.X > 1);
        Assert.Equal(Vector2.One, game.Wait(1).Find("Equipment").Transform.LocalScale);

        game.ChooseBody(EquipmentType.Tipper).Accept().Accept().WaitForScene(SceneNames.Map);
    }

    [Fact]
    public void The_carousel_wraps_and_a_truck_for_sale_shows_its_bodies_in_turn()
    {
        using var game = Pilot.Start(Profiles.InGarage());
        var last = GameData.instance.vehicles[^1];

        game.Tap("Left");

        Assert.True(game.Shows(last.Name) && game.Shows($"{last.price}") && game.IsShown("VehicleImage/0"));
        // One step left of the first truck is the last, so the dot at index Count - 1 must be the
        // opaque one.
        Assert.Equal(1, game.Find($"PageDots/{GameData.instance.vehicles.Count - 1}").Require<Graphic>().Color.A);
        Assert.True(game.Wait(1).IsShown("VehicleImage/1") && !game.IsShown("VehicleImage/0"));
    }

    [Fact]
    public void The_preview_follows_a_mouse_or_finger_that_was_put_down_on_it_as_far_as_its_limit()
    {
        using var game = Pilot.Start(Profiles.InGarage() with { Size = new(2560, 1440) });
        var preview = game.Find("VehicleImage");
        var start = game.PointOf("VehicleImage");

        game.Drag(start, start + new Vector2(40, 0));
        // In a window of this size 40 pixels of mouse travel move the preview by 20 units.
        Assert.Equal(20, preview.Transform.LocalPosition.X, 0.1);

        // This drag begins near the bottom edge, away from the preview, and only ends on it, so
        // the position must stay at 20.
        game.Drag(new Vector2(start.X - 100, 1400), start);
        Assert.Equal(20, preview.Transform.LocalPosition.X, 0.1);

        // At the same rate 1000 pixels would be 500 units, which is past the limit, so the preview
        // has to stop exactly at minX.
        game.Swipe(start, start - new Vector2(1000, 0));
        Assert.Equal(preview.Require<VehicleImage>().minX, preview.Transform.LocalPosition.X);
    }

    [Fact]
    public void Quitting_asks_first()
    {
        using var game = Pilot.Start(Profiles.InGarage());

        game.Tap("Quit").Tap("Close");
        Assert.False(Application.IsQuitRequested);

        game.Tap("Quit").Accept();
        Assert.True(Application.IsQuitRequested);
    }
}
