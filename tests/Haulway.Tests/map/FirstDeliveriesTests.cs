/*
 * Follows the production tasks that guide a new player, whose progress is the stage number on
 * Player. The first test plays them from a new profile through real hauls and checks time, pay and
 * stock on the way. The other two start on the map at a chosen stage to see how tasks advance and
 * how they are skipped. AssertReached compares the stage, checks the dialog for it and logs time,
 * money and fuel.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Workbench;
using Haulway.WorldMap;
using Xunit.Abstractions;

namespace Haulway.Tests.WorldMap;

public sealed class FirstDeliveriesTests(ITestOutputHelper output)
{
    private static int Stage => Player.instance.productionSystemTutorialStage;

    [Fact]
    public void A_new_player_who_does_as_the_tasks_say_passes_all_four_and_is_paid_within_ten_minutes()
    {
        using var game = Pilot.Start(Profiles.NewPlayer with { FrameRate = 30 }).WaitForScene(SceneNames.Garage).FinishTutorial();
        game.LeaveGarage().FinishTutorial();
        Assert.True(game.ShowsKey("ProductionSystemTutorial0"));

        game.TravelTo("CoalMine").TakeCargo("Coal");
        // The load is worked out as what is missing from a stock of 400, so this has to change if
        // the mine's starting stock does.
        var tonnes = 400 - game.Exports("CoalMine", "Coal").amount;
        var offer = ((ProductionCompany)game.Place("PowerStation")).importCargoes[0];
        Assert.InRange(tonnes, 3, game.Truck.maxLoadMass);

        game.TravelTo("PowerStation").Deliver();
        Assert.InRange(Time.Real, 0, TimeSpan.FromMinutes(10).TotalSeconds);
        // The purse must hold between 2000 and 3000 by now.
        Assert.InRange(game.Money - 1500, 500, 1500);
        Assert.InRange(game.Imports("PowerStation", "Coal").amount, 5, 7);
        // The offer is fetched again after the delivery: the price must have dropped below its
        // base, but not to nothing.
        Assert.InRange(((ProductionCompany)game.Place("PowerStation")).importCargoes[0].cost, 1, offer.baseCost - 1);
        AssertReached(game, 1);

        AssertReached(game.Haul("Gravel", "Quarry", "AsphaltPlant"), 2);
        AssertReached(game.Haul("BuildingSand", "SandPit", "AsphaltPlant"), 3);
        AssertReached(game.Haul("HotAsphalt", "AsphaltPlant", "Millbrook"), Player.ProductionSystemTutorialCompletedStage);
        Assert.False(game.IsShown("Task"));
    }

    [Fact]
    public void Tasks_pass_one_a_visit_and_the_button_tells_the_current_one_again()
    {
        using var game = Pilot.Start(Profiles.OnMap(edit: player => player.productionSystemTutorialStage = 0)).ReadMessages();
        // Both stocks are in place beforehand, so the first two tasks are already fulfilled. Even
        // so, each visit passes just one: stage 0 becomes 1, then 2, and the third visit stays at
        // 2 without a dialog.
        game.Imports("PowerStation", "Coal").amount = 5;
        game.Imports("AsphaltPlant", "Gravel").amount = 0.2f;

        AssertReached(game.RevisitMap(), 1);
        AssertReached(game.RevisitMap(), 2);
        Assert.False(game.RevisitMap().IsShown("PopupDialog"));
        AssertReached(game.Tap("Task"), 2);
    }

    [Fact]
    public void Closing_a_task_offers_to_skip_the_rest()
    {
        using var game = Pilot.Start(Profiles.OnMap(edit: player => player.productionSystemTutorialStage = 1)).ReadMessages();

        Assert.True(game.Tap("Task").Tap("Close").ShowsKey("SkipProductionSystemTutorial"));
        // Closing the question counts as a no and keeps the task. Only accepting it, as below,
        // jumps to the completed stage and saves that.
        Assert.True(game.Tap("Close").IsShown("Task"));

        game.Wait(2).Tap("Task").Tap("Close").Accept();
        Assert.False(game.IsShown("Task"));
        Assert.Equal(Player.ProductionSystemTutorialCompletedStage, game.Wait(2).SavedProfile().productionSystemTutorialStage);
    }

    private void AssertReached(Pilot game, int stage)
    {
        // Written before the checks, so a failing run still shows how far it came.
        output.WriteLine($"Stage {Stage} after {Time.Real / 60:0.0} min with ${game.Money} and {game.Truck.fuel:0} l");
        Assert.Equal(stage, Stage);
        Assert.True(game.ShowsKey($"ProductionSystemTutorial{stage}"));
    }
}
