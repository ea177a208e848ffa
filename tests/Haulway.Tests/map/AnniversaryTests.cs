/*
 * Follows a timed event on the map in which hidden places with presents are revealed one after
 * another. The tests set the clock through the profile's Now, move it on with Restart or
 * RevisitMap, and read the result from the money, the places and the messages. The first test
 * drives the first road for real and then takes a short cut to the later places.
 */
using FourthAnniversary;
using Haulway.Foundation;
using Haulway.Workbench;

namespace Haulway.Tests.WorldMap;

public sealed class AnniversaryTests
{
    private static readonly DateTimeOffset Evening = new(2023, 6, 15, 18, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Each_hidden_road_leads_to_a_present_and_then_the_event_is_over()
    {
        // Damage to start with, so that the present's repair to 100 can be seen.
        var rig = new RigChoice { Tune = truck => truck.health = 70 };
        using var game = Pilot.Start(Profiles.OnMap(money: 0, rig: rig) with { Now = Evening, FrameRate = 30 });
        Assert.True(game.ShowsKey("FourthAnniversaryAnnouncement"));

        Assert.True(ShowsPresent(game.StartRoadTo("BirchGlade")));
        game.DriveToFinish();

        Assert.True(game.Shows(Localization.GetString("FoundPresents", 1, 1250)));
        Assert.Equal((1250, 100, game.Truck.fuelCapacity), (game.Money, game.Truck.health, game.Truck.fuel));
        Assert.True(game.Place("Millbrook").isPlayerHere);
        // Once its present is taken, a place is hidden again and the player stands in Millbrook.
        Assert.False(IsRevealed(game, "BirchGlade"));

        Assert.True(IsRevealed(game.RevisitMap(at: "Fernhollow"), "EagleLedge"));
        game.RevisitMap(at: "EagleLedge").RevisitMap(at: "LostSpring");
        Assert.True(game.Shows(Localization.GetString("FourthAnniversaryReward", 1250)));
        // After the third present an ordinary road must show its usual finish sign again.
        Assert.False(ShowsPresent(game.StartRoadTo("Brickworks")));

        game.Wait(2).Restart().LeaveGarage();
        // Three presents of 1250 each, with nothing added by the restart.
        Assert.Equal(3750, game.Money);
        Assert.False(game.IsShown("AnniversaryMessage"));
    }

    /// <summary>
    /// The first number shifts the first visit to the map: a day early or a day late, the event
    /// does not begin. The second is the time away, set just under and just over 48 hours to pin
    /// down where it ends.
    /// </summary>
    [Theory]
    [InlineData(-24, 0, false)]
    [InlineData(0, 47.9, true)]
    [InlineData(0, 48.1, false)]
    [InlineData(24, 1, false)]
    public void It_lasts_two_days_for_whoever_opened_the_map_on_the_day(double firstVisitHours, double hoursAway, bool isOn)
    {
        using var game = Pilot.Start(Profiles.OnMap() with { Now = Evening.AddHours(firstVisitHours) });

        game.Wait(2).Restart(TimeSpan.FromHours(hoursAway)).LeaveGarage();

        Assert.Equal((isOn, isOn), (IsRevealed(game, "BirchGlade"), game.IsShown("AnniversaryMessage")));
    }

    [Fact]
    public void A_present_is_worth_more_to_the_owner_of_a_dear_truck()
    {
        using var game = Pilot.Start(Profiles.OnMap(money: 0, rig: new RigChoice("Aurok")) with { Now = Evening });

        game.RevisitMap(at: "BirchGlade");

        // Ten times the 1250 that the starting truck brings.
        Assert.Equal(12500, game.Money);
    }

    [Fact]
    public void A_player_who_arrives_too_late_gets_nothing_but_is_not_left_there()
    {
        using var game = Pilot.Start(Profiles.OnMap(money: 0) with { Now = Evening });

        // Three days is past the end of the event, with the player standing at a place that is no
        // longer open.
        game.RevisitMap(TimeSpan.FromDays(3), at: "BirchGlade");

        Assert.Equal((0, true), (game.Money, game.Place("Millbrook").isPlayerHere));
    }

    /// <summary>
    /// The name must be visible, and the place must have exactly one road, which is shown.
    /// </summary>
    private static bool IsRevealed(Pilot game, string place) =>
        game.Place(place) is { nameText.Enabled: true, roads: [{ isShown: true }] };

    /// <summary>
    /// Compares the sprite on the finish sign with the gift sprite, so it tells what is drawn and
    /// not whether the event is on.
    /// </summary>
    private static bool ShowsPresent(Pilot game) =>
        game.Find("FourthAnniversary").Require<FourthAnniversaryFinishSignChanger>() is var changer
        && changer.finishSign.Sprite == changer.giftSprite;
}
