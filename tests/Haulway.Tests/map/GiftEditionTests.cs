/*
 * Plays the game with the gift edition setting, from the welcome in the garage to the thanks after
 * delivery. The first test makes the whole trip, and the second checks where progress is saved.
 * Both begin with a new player, and the setting alone selects the edition.
 */
using Haulway.Driving;
using Haulway.Foundation;
using Haulway.Workbench;

namespace Haulway.Tests.WorldMap;

public sealed class GiftEditionTests
{
    private const string GiftSettings = "edition: gift";

    [Fact]
    public void The_gifts_go_from_the_first_town_to_the_second_with_the_rig_that_the_garage_hands_out()
    {
        using var game = Pilot.Start(Profiles.NewPlayer with { Settings = GiftSettings }).WaitForScene(SceneNames.Garage);
        Assert.True(game.ShowsKey("GiftEditionWelcome"));
        Assert.Equal("12345", game.TextOf("Money"));

        game.Accept().LeaveGarage();
        Assert.NotNull(Game.trailerData);
        Assert.True(game.Accept().ShowsKey("GiftEditionTask"));

        game.Haul("Gifts", "Millbrook", "Saltmere");
        Assert.True(game.ShowsKey("GiftEditionCompleted"));
        Assert.Equal(3, game.Imports("Saltmere", "Gifts").amount);

        Assert.True(game.RevisitMap(at: "Millbrook").ShowsKey("GiftEditionThanks"));
        game.Accept().Tap("Garage").WaitForScene(SceneNames.Garage);
        // Unchanged money shows that the gifts earn nothing, and the missing welcome that it is
        // not repeated within a game.
        Assert.Equal((false, 12345), (game.ShowsKey("GiftEditionWelcome"), game.Money));
        // After a restart the welcome is back, so the edition begins anew although there was time
        // to save.
        Assert.True(game.Wait(2).Restart().WaitForScene(SceneNames.Garage).ShowsKey("GiftEditionWelcome"));
    }

    [Fact]
    public void It_keeps_its_save_apart_from_that_of_the_whole_game()
    {
        using var game = Pilot.Start(Profiles.NewPlayer with { Settings = GiftSettings }).WaitForScene(SceneNames.Garage).Wait(2);

        Assert.True(Player.HasSave());
        // A save exists, yet the usual data folder holds no file.
        Assert.Empty(Directory.GetFiles(game.DataFolder));
    }
}
