/*
 * Settles a delivery once the rig is empty. CompleteDelivery counts the tonnes and picks the
 * receiver from the drive's mode data: a road, a freight company or a production company. The
 * receiver is credited at once, but an order is closed and the delivery finished only in the
 * callback given to the reward window; an order still short of its target finishes without pay.
 * Each way ends in FinishDelivery, which clears the cargo and saves.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Services;
using Haulway.WorldMap;
using Vantrel.Analytics;

namespace Haulway.Driving;

// What an emptied rig is paid. The amounts are those recorded when the load was taken, not what arrived.
public sealed partial class Game
{
    private static readonly int[] ReviewMilestoneTonnes = [20, 500];
    private static readonly TimeSpan ReviewCooldown = TimeSpan.FromDays(5);

    private void OnCargoUnloaded()
    {
        // The amount is the sum over truck and trailer, so emptying the first of two loaded bodies
        // does not count yet.
        if (currentCargoAmount != 0 || cargo is null)
            return;
        CompleteDelivery(cargo);
        // The cargo stays set until the reward is accepted, so a further unloading event before
        // then would pay again if the handler were left in place.
        Events.CargoUnloaded = null;
    }

    private void CompleteDelivery(Cargo delivered)
    {
        // Must come before the total is raised, as a total of zero is what marks the first
        // delivery.
        if (player.deliveredCargoAmount == 0)
            Analytics.instance?.ReportEvent("cargo_delivered_first_time");
        player.deliveredCargoAmount += loadedCargoMass;
        // Trouble with an achievement must not cost the player the reward.
        Callbacks.Run(() => AchievementLadder.deliveredTons.Report(player.deliveredCargoAmount));

        if (gameModeData is RoadRepairData repair)
            DeliverToRoad(player.worldState!.roadStates[repair.roadId]);
        else if (gameModeData is CargoHandlingData { targetType: CargoHandlingData.TargetType.FreightCompany })
            DeliverToFreightCompany(player.worldState!.freightCompanyState, delivered);
        else
            DeliverToProductionCompany(delivered);
    }

    private void DeliverToRoad(RoadState road)
    {
        var order = road.repairOrder!;
        order.DeliverCargo(loadedCargoAmount);
        if (!order.isComplete)
        {
            FinishPartially();
            return;
        }
        OfferReward(order.reward, "RoadRepaired", isRaisedByAd: false, () =>
        {
            // The order and the count change before FinishDelivery, because that is where the save
            // is asked for.
            road.CompleteRepairOrder();
            player.repairedRoadsCount++;
            FinishDelivery();
            AchievementLadder.repairedRoads.Report(player.repairedRoadsCount);
        });
    }

    private void DeliverToFreightCompany(FreightCompanyState company, Cargo delivered)
    {
        var order = company.FindOrder(delivered.id)!;
        order.currentCargoAmount += loadedCargoAmount;
        // Rounding forgives small spills: for a target of 30, a sum of 29.6 completes the order
        // and 29.4 does not.
        if (Maths.RoundToInt(order.currentCargoAmount) < order.targetCargoAmount)
        {
            FinishPartially();
            return;
        }
        OfferReward(order.reward, "CargoDelivered", isRaisedByAd: false, () =>
        {
            company.orders.Remove(order);
            player.completedCargoTasksCount++;
            FinishDelivery();
            AchievementLadder.completedOrders.Report(player.completedCargoTasksCount);
        });
    }

    private void DeliverToProductionCompany(Cargo delivered)
    {
        Yard.company.importCargoes[delivered.id].amount += loadedCargoAmount;
        // There is no order to fill here, so each load is paid by amount, with the fraction
        // dropped: 12.5 at 15 gives 187.
        OfferReward((int)(loadedCargoAmount * delivered.cost), "CargoDelivered", AdsManager.isAvailable, () =>
        {
            FinishDelivery();
            ReviewUtility.TryRequestReview((int)player.deliveredCargoAmount, ReviewMilestoneTonnes, ReviewCooldown);
        });
    }

    private void OfferReward(int reward, string headingKey, bool isRaisedByAd, Action accepted) =>
        RewardWindow.Show(canvasTransform, reward, Localization.GetString(headingKey), accepted, isRaisedByAd);

    private void FinishPartially()
    {
        PopupMessage.Show(Localization.GetString("CargoDelivered"));
        FinishDelivery();
    }

    private void FinishDelivery()
    {
        // Cleared before saving, since Snapshot stores no load when there is no cargo.
        cargo = null;
        SaveVehicleAndTrailerData();
        terrainGenerator.isFinishOpened = true;
    }
}
