/*
 * Follows one road through its whole repair: driving wears it out, it closes, the route goes round
 * it, and a delivery of asphalt opens it again. The order of steps matters, because the repair
 * order is there to be read only once the trip has closed the road.
 */
using Haulway.Driving;
using Haulway.Foundation;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.WorldMap;

public sealed class RoadRepairTests
{
    [Fact]
    public void A_road_wears_out_under_the_truck_closes_and_opens_again_once_it_has_its_asphalt()
    {
        using var game = Pilot.Start(Profiles.Carrying("HotAsphalt", amount: 5) with { FrameRate = 30 })
            .RevisitMap(at: "Millbrook");
        var road = game.RoadBetween("Millbrook", "CoalMine");
        road.health = 5;

        game.TravelTo("CoalMine");
        Assert.Equal(["PowerStation", "Millbrook"], game.RouteTo("Millbrook"));
        Assert.False(game.IsShown(Map.ArrowName + 0));

        var order = road.repairOrder!;
        // Deliver all but half a truckload in advance, so that the single unloading below is
        // enough to complete the order.
        order.DeliverCargo(order.totalCargoAmount - Game.loadedCargoAmount / 2);
        game.ReadMessages().Tap("CoalMine/ConstructionSign").Tap("Unload").WaitForScene(SceneNames.Game);
        game.UnloadCargo().Accept().DriveToFinish();

        Assert.Equal((1500 + order.reward, 100), (game.Money, road.health));
        Assert.False(game.IsShown("ConstructionSign"));
        Assert.True(game.ReadMessages().CanTap(Map.ArrowName + 0));
    }
}
