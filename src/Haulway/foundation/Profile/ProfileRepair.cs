/*
 * Forces a migrated profile into the ranges that the catalogue and the game's limits allow,
 * changing it in place. BringUpToDate calls Run last and compares the profile's text before and
 * after, so the repairs are reported without any logging here. Run works from the records
 * outwards: unknown models go first, then each truck and trailer is mended against its model, then
 * the current rig is settled, and then the loads of the others are cleared. Later steps rely on
 * earlier ones, so their order matters.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Services;
using Haulway.Vehicles;
using Haulway.WorldMap;

namespace Haulway.Foundation;

/// <summary>
/// Replaces the values of a profile that the game could not work with, and keeps the rest. The record of a truck or trailer that
/// the catalogue lacks is dropped; the save it came from is kept whole beside the new one.
/// </summary>
internal static class ProfileRepair
{
    // Far beyond play, and far enough below overflow that counting on cannot wrap around.
    private const int MaxCount = 2_000_000_000;
    private const float MaxCargoAmount = 10_000;

    public static void Run(Player player)
    {
        var catalogue = GameData.instance;
        // Must come before the loops and RepairLastRig, which look models up without expecting
        // null.
        player.savedVehicles.RemoveAll(save => catalogue.FindVehicle(save.id) is null);
        player.savedTrailers.RemoveAll(save => catalogue.FindTrailer(save.id) is null);
        foreach (var save in player.savedVehicles)
            RepairTruck(save, catalogue.FindVehicle(save.id)!);
        foreach (var save in player.savedTrailers)
            RepairTrailer(save, catalogue.FindTrailer(save.id)!);
        RepairLastRig(player, catalogue);
        EmptyParkedRigs(player);
        RepairProgress(player);
        RepairSettings(player);
    }

    /// <summary>
    /// The indexes are mended first because the tank and body lookups below use them. With three
    /// tanks, a fuelTankIndex of 5 becomes 0, and the fuel is then limited to what tank 0 holds.
    /// Each list of parts used for such a lookup must have at least one entry.
    /// </summary>
    private static void RepairTruck(VehicleSave save, VehicleData model)
    {
        FallBack(ref save.engineIndex, model.availableEngines.Length);
        FallBack(ref save.transmissionIndex, model.availableTransmissions.Length);
        FallBack(ref save.gearboxIndex, model.availableGearboxes.Length);
        FallBack(ref save.fuelTankIndex, model.availableFuelTanks.Length);
        FallBack(ref save.tiresIndex, model.availableTires.Length);
        FallBack(ref save.equipmentIndex, model.availableEquipmentTypes.Length);
        save.fuel = Math.Clamp(save.fuel, 0, model.availableFuelTanks[save.fuelTankIndex].capacity);
        save.health = Math.Clamp(save.health, 0, VehicleData.FullHealth);
        save.mileage = Math.Clamp(save.mileage, 0, MaxCount);
        RepairCargo(save, model.availableEquipmentTypes[save.equipmentIndex]);
    }

    private static void RepairTrailer(TrailerSave save, TrailerData model)
    {
        FallBack(ref save.equipmentIndex, model.equipmentTypes.Length);
        RepairCargo(save, model.equipmentTypes[save.equipmentIndex]);
    }

    private static void RepairCargo(ICargoSave save, EquipmentType body)
    {
        if (save.loadedCargo is not { } cargo)
            return;
        // Only the top is limited here: 12,000 becomes 10,000 and stays loaded, while zero or less
        // removes the whole load below.
        cargo.amount = Math.Min(cargo.amount, MaxCargoAmount);
        cargo.mass = Math.Clamp(cargo.mass, 0, MaxCargoAmount);
        var kind = GameData.instance.GetCargoData<CargoData>(cargo.id);
        // A load survives only if its cargo is known, belongs on the body now fitted and suits the
        // kind of record that holds it. The body may itself have just fallen back to the first
        // one, which can cost the load.
        if (kind is null || kind.equipmentType != body || !cargo.CanHold(kind) || cargo.amount <= 0)
            save.loadedCargo = null;
    }

    /// <summary>
    /// Leaves at least one truck in the profile and lastVehicleId naming one that is owned. The
    /// trailer is kept or uncoupled to match that truck.
    /// </summary>
    private static void RepairLastRig(Player player, GameData catalogue)
    {
        if (player.savedVehicles.Count == 0)
            player.savedVehicles.Add(VehicleSave.OfNew(catalogue.vehicles.MinBy(model => model.sortingId)!));
        // The assignment inside the index lookup gives truck a value on both paths, so the code
        // below always works with the truck that was chosen.
        if (player.FindVehicleSave(player.lastVehicleId) is not { } truck)
            player.lastVehicleId = (truck = player.savedVehicles[0]).id;

        var trailer = player.FindTrailerSave(player.lastTrailerId);
        var truckBody = catalogue.FindVehicle(truck.id)!.availableEquipmentTypes[truck.equipmentIndex];
        // Loads were checked earlier, so one that was dropped no longer counts. In the city with
        // both parts empty, a trailer that cannot follow this truck stays selected; outside it, or
        // with a load on either, it is uncoupled. Its record stays in savedTrailers.
        var isOnTheRoad = !player.inCity || truck.loadedCargo is not null || trailer?.loadedCargo is not null;
        if (trailer is null
            || catalogue.FindTrailer(trailer.id) is not { } trailerModel
            || (isOnTheRoad && !trailerModel.CanFollow(truckBody, trailerModel.equipmentTypes[trailer.equipmentIndex])))
            player.lastTrailerId = Player.NoTrailer;
    }

    /// <summary>Only the rig on the road can be loaded. Any other would bring an unseen load to its next drive.</summary>
    private static void EmptyParkedRigs(Player player)
    {
        // Runs after RepairLastRig because that may change both last ids; a trailer uncoupled
        // there loses its load here.
        foreach (var save in player.savedVehicles)
        {
            if (save.id != player.lastVehicleId)
                save.loadedCargo = null;
        }
        foreach (var save in player.savedTrailers)
        {
            if (save.id != player.lastTrailerId)
                save.loadedCargo = null;
        }
    }

    private static void RepairProgress(Player player)
    {
        // Raises a negative balance to 0 without going through the money setter, so MoneyChanged
        // is not raised.
        player.ForgiveDebt();
        player.dailyBonusLevel = Math.Clamp(player.dailyBonusLevel, 1, MoneyForAdBonus.DailyBonusMaxLevel);
        FallBack(ref player.companyIndex, Country.current.companies.Count);
        // The lower bound of -1 is the stage of a tutorial not yet started, so it must not be
        // raised to 0.
        player.productionSystemTutorialStage =
            Math.Clamp(player.productionSystemTutorialStage, -1, Player.ProductionSystemTutorialCompletedStage);
        player.deliveredCargoAmount = Math.Clamp(player.deliveredCargoAmount, 0, MaxCount);
        player.traveledDistance = Math.Clamp(player.traveledDistance, 0, MaxCount);
        player.completedCargoTasksCount = Math.Clamp(player.completedCargoTasksCount, 0, MaxCount);
        player.repairedRoadsCount = Math.Clamp(player.repairedRoadsCount, 0, MaxCount);
        player.creationTicks = Clock.FromTicks(player.creationTicks).Ticks;
        player.playedTimeTicks = Clock.FromTicks(player.playedTimeTicks).Ticks;
        player.lastAdRefuelTicks = Clock.FromTicks(player.lastAdRefuelTicks).Ticks;
        player.lastDailyBonusTicks = Clock.FromTicks(player.lastDailyBonusTicks).Ticks;
        // When the world was last brought up to date is lost, but not the world: it counts as brought up to date now.
        if (player.worldState is { lastUpdateTicks: < 0 } world)
            world.lastUpdateTicks = Clock.UtcNow.Ticks;
    }

    private static void RepairSettings(Player player)
    {
        player.volume = Maths.Clamp01(player.volume);
        FallBack(ref player.targetFrameRateIndex, GameData.frameRates.Length, GameData.DefaultFrameRateIndex);
    }

    /// <summary>
    /// Keeps an index from 0 to count - 1: with a count of 3, 2 stays, while 3 and -1 give the
    /// fallback. The fallback is not checked against the count, so an empty list still yields 0.
    /// </summary>
    private static void FallBack(ref int index, int count, int fallback = 0) =>
        index = index >= 0 && index < count ? index : fallback;
}
