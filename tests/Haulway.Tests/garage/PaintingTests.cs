/*
 * Checks the paint shop from the slider's arithmetic up to the saved colour. One test drives an
 * AdvancedSlider on its own. The others start a Pilot in the garage, move the colour sliders and
 * compare the price on the button, the colours in the rig's material and those stored on the
 * truck. A colour is only tried on until it is bought, so material and truck may differ while the
 * paint screen is open.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Foundation;
using Haulway.Garage;
using Haulway.Vehicles;
using Haulway.Workbench;

namespace Haulway.Tests.Garage;

public sealed class PaintingTests
{
    [Theory]
    [InlineData(VehiclePainting.MaxBodyChannel)]
    [InlineData(byte.MaxValue)]
    public void Every_channel_value_reads_back_unchanged_also_after_a_slide_there_and_back(int max)
    {
        // Whole numbers up to 100 give 101 stops, while 51 to 255 is 205 channel values, so
        // neighbours must share a stop. Returning to a stop still has to give back the exact
        // channel that was set.
        var slider = new AdvancedSlider { Max = 100, WholeNumbers = true };
        slider.SetLerpLimits(VehiclePainting.MinChannel, max);
        for (var channel = VehiclePainting.MinChannel; channel <= max; channel++)
        {
            slider.SetLerpValue(channel);
            var stop = slider.Value;
            // Jumps to the end farther from the stop, so that the channel is sure to change before
            // the slider returns.
            slider.Value = stop < 50 ? 100 : 0;
            Assert.NotEqual(channel, slider.GetLerpValue());

            slider.Value = stop;
            Assert.Equal(channel, slider.GetLerpValue());
        }
    }

    [Fact]
    public void No_factory_colour_costs_anything_to_keep()
    {
        using var game = Pilot.Start(Profiles.InGarage(edit: player =>
        {
            // The profile already owns the first truck, so only the rest are added.
            player.savedVehicles.AddRange(GameData.instance.vehicles.Skip(1).Select(VehicleSave.OfNew));
            player.savedTrailers.AddRange(GameData.instance.trailers.Select(trailer => new TrailerSave(trailer)));
        }));
        foreach (var truck in GameData.instance.vehicles)
        {
            // Opening body and glass without touching a slider must leave nothing to buy. A
            // factory colour that was rounded to a slider stop would count as a change here.
            Assert.False(game.BrowseTo(truck.Name).Tap("Paint").Tap("Glass").CanTap("Buy"), truck.Name);
            game.Tap("Back");
        }

        game.BrowseTo("Aurok").Accept();
        foreach (var trailer in GameData.instance.trailers)
        {
            Assert.False(game.BrowseTo(trailer.Name).Tap("Paint").CanTap("Buy"), trailer.Name);
            game.Tap("Back");
        }
    }

    [Fact]
    public void Body_and_glass_cost_a_coat_each_and_leaving_drops_what_was_only_tried_on()
    {
        using var game = Pilot.Start(Profiles.InGarage());
        var (coat, paint) = (game.Truck.price / 50, RigLayouts.PaintOf(game.Truck));
        var factoryRed = game.Tap("Paint").Find("Red").Require<AdvancedSlider>().Value;

        Assert.Equal($"$ {coat}", game.Slide("Red", 0).TextOf("Buy"));
        Assert.Equal(51, ((Color32)paint.GetColor(Material.BodyColor)).R);
        // Back at the starting stop the colour equals the truck's own, so there is nothing to pay
        // for.
        Assert.False(game.Slide("Red", factoryRed).CanTap("Buy"));

        // Going back to Body must keep the glass colour that was tried, which the price of two
        // coats then proves.
        game.Slide("Red", 0).Tap("Glass").Slide("Red", 50).Slide("Green", 50).Slide("Blue", 50).Tap("Body");
        Assert.Equal($"$ {2 * coat}", game.TextOf("Buy"));
        // Glass runs from 51 to 255, so the middle is 51 + 204 / 2 = 153.
        Assert.Equal(new Color32(153, 153, 153, 179), (Color32)paint.GetColor(Material.GlassColor));

        game.Tap("Back");
        // Back without buying has to repaint the material too, not just forget the slider values.
        Assert.Equal<Color>(game.Truck.defaultBodyColor, paint.GetColor(Material.BodyColor));
        Assert.Equal<Color>(game.Truck.defaultGlassColor, paint.GetColor(Material.GlassColor));
    }

    [Fact]
    public void Paint_for_an_ad_takes_no_money()
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 1));

        game.Tap("Paint").Slide("Red", 0).Tap("BuyForAd").Accept().WatchAd().Frames(5);
        Assert.False(game.CanTap("BuyForAd"));
        game.Restart();

        Assert.Equal((1, game.Truck.defaultBodyColor with { R = 51 }), (Player.instance.money, game.Truck.bodyColor));
    }

    [Fact]
    public void An_ad_that_comes_late_paints_the_truck_it_was_asked_for_in_the_colour_chosen_then()
    {
        // The editor's ads take five seconds to load and one to appear, in which the player can go on.
        using var game = Pilot.Start(Profiles.InGarage(edit: player =>
            player.savedVehicles.Add(VehicleSave.OfNew(GameData.instance.vehicles[1]))).WithSettings("platform: editor")).Wait(7);

        // The ad is asked for with red at 0 on the first truck. Before it appears, the player is
        // already trying blue on the second.
        game.Tap("Paint").Slide("Red", 0).Tap("BuyForAd").Accept().Tap("Back").Tap("Right").Tap("Paint").Slide("Blue", 100);
        game.WaitForText("Rewarded ad").Accept().Restart();

        var other = GameData.instance.vehicles[1];
        // The reward goes to the first truck with the red chosen at the time, and the blue that
        // was never bought is lost.
        Assert.Equal(game.Truck.defaultBodyColor with { R = 51 }, game.Truck.bodyColor);
        Assert.Equal(other.defaultBodyColor, other.bodyColor);
    }
}
