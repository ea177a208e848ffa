/*
 * Weighs pay, fuel and road difficulty against one another. One test prices each import bid of
 * each production company against the fuel for a round trip from its cheapest source, and lists
 * the hauls that pay too little. The other drives a loaded rig over a fixed road and checks just
 * whether it finishes. Both take their figures from live map and vehicle data, so a change to
 * prices, roads or parts can turn them red.
 */
using Haulway.Vehicles;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.WorldMap;

/// <summary>Quick guards for the balance. The Workbench's career command makes the long runs.</summary>
public sealed class BalanceTests
{
    private const int IronMineToOffroadClub = 28;
    private const int OilFieldToDrywell = 38;

    [Fact]
    public void From_its_nearest_source_every_cargo_pays_the_first_truck_twice_its_fuel_there_and_back()
    {
        const float RoughRoadThirst = 3;
        var fuelPerKm = new RoadTrial("Dorrin").Thirst().CostPerKm;
        using var game = Pilot.Start(Profiles.OnMap());
        var companies = game.Map().companies.OfType<ProductionCompany>().ToList();

        // Doubling twice means that a full load must earn four times the one-way fuel: if the
        // cheapest source costs 100 to reach, fuel is 200 and any pay below 400 is reported.
        var poorHauls =
            from buyer in companies
            from bid in buyer.importCargoes
            let fuelFrom = game.CostsTo(buyer, FuelFor)
            let sources = companies.Where(source => source.exportCargoes.Any(offer => offer.id == bid.id))
            let fuel = 2 * sources.Min(source => fuelFrom[source.index])
            let pay = bid.baseCost * game.Truck.maxLoadMass
            where pay < 2 * fuel
            select $"{bid.name} to {buyer.displayName} pays {pay} for {fuel:0} of fuel";
        Assert.Empty(poorHauls);

        // An infinite cost keeps the starter's routes off roads that are too hard for it.
        // Otherwise 2 km of sand counts as 6 km of asphalt.
        float FuelFor(Road road) => road.difficulty > MapPlay.StarterDifficulty
            ? float.PositiveInfinity
            : road.realDistance * fuelPerKm * (road.type == Road.Type.Asphalt ? 1 : RoughRoadThirst);
    }

    /// <param name="isUpgradedOnRoadTyres">
    /// With every last part but the drive and the tyres, which stay rear drive and road tyres.
    /// </param>
    [Theory]
    [InlineData(OilFieldToDrywell, "Dorrin", false, false)]
    [InlineData(OilFieldToDrywell, "Voltine", true, false)]
    [InlineData(OilFieldToDrywell, "Tundrik", false, true)]
    [InlineData(IronMineToOffroadClub, "Dorrin", false, false)]
    [InlineData(IronMineToOffroadClub, "Grondar", true, false)]
    [InlineData(IronMineToOffroadClub, "Tundrik", false, true)]
    public void The_hardest_roads_stop_a_loaded_road_truck_and_not_an_off_roader(
        int road, string truck, bool isUpgradedOnRoadTyres, bool isFinished)
    {
        var rig = isUpgradedOnRoadTyres ? RoadTrial.Of(truck, FitLastPartsButDriveAndTyres) : new RoadTrial(truck);

        Assert.Equal(isFinished, RoadRun.Drive(rig.Loaded, road, seed: 0).IsFinished);

        static void FitLastPartsButDriveAndTyres(VehicleData data)
        {
            // The last parts must go on first, because they would otherwise replace the two zero
            // indexes set after them.
            RigChoice.FitLastParts(data);
            (data.transmissionIndex, data.tiresIndex) = (0, 0);
        }
    }
}
