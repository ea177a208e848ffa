using Haulway.Driving;
using Haulway.Engine;
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>
/// A player who knows the map: it takes whichever haul pays most a minute at the prices and stocks of the moment, buys its fuel,
/// and keeps the books.
/// </summary>
public sealed class Haulier(Pilot game)
{
    private const float YardMinutes = 1.4f;

    // A far buyer leaves the truck far from the next load, so part of the way back counts against the haul.
    private const float ReturnShare = 0.5f;

    private const float ReserveShare = 0.5f;
    private const int AttemptsAtARoad = 2;

    private readonly Dictionary<int, int> failuresByRoad = [];
    private int fuelBought;

    public int Takings { get; private set; }

    /// <summary>What has been bought, and what it would take to fill the tank now.</summary>
    public int FuelCost => fuelBought + game.Truck.refuelCost;

    public int WearCost => game.Truck.repairCost;

    public int Profit => Takings - FuelCost - WearCost;

    /// <summary>How often a road had to be given up.</summary>
    public int TurnsBack => failuresByRoad.Values.Sum();

    public static double Minutes => Time.Real / 60;

    /// <summary>The rated load, which also stands for the number of pieces, since those weigh about a tonne.</summary>
    public static float Capacity =>
        (Game.vehicleData!.equipmentType.CarriesCargo() ? Game.vehicleData.maxLoadMass : 0)
        + (Game.trailerData?.maxLoadMass ?? 0);

    public Job BestJob()
    {
        var map = game.ReadMessages().Map();
        var companies = map.companies.OfType<ProductionCompany>().ToList();
        var jobs =
            from source in companies
            from offer in source.exportCargoes
            where offer.GetData().equipmentType == Game.equipmentTypeIndex
            let amount = MathF.Min(Capacity, game.StateOf(source.Object.Name).exportCargoes[offer.id].amount)
            let away = game.CostsTo(source, MinutesOn)
            from buyer in companies
            from bid in buyer.importCargoes
            where bid.id == offer.id && amount >= 1
            let minutes = YardMinutes + away[map.playerCompany.index] + away[buyer.index] * (1 + ReturnShare)
            orderby amount * bid.cost / minutes descending
            select new Job(offer.GetData().Name, source.Object.Name, buyer.Object.Name);
        return jobs.First();
    }

    /// <summary>Plays the job from wherever the truck stands, and tells what it paid.</summary>
    public int Do(Job job)
    {
        TravelTo(job.From);
        game.TakeCargo(job.Cargo);
        TravelTo(job.To);
        var before = game.Money;
        var pay = game.Deliver().Money - before;
        Takings += pay;
        return pay;
    }

    private void TravelTo(string place)
    {
        while (game.RouteTo(place, MinutesOn) is [var next, ..])
        {
            game.StartRoadTo(next).ReadTour();
            var road = ((FreeRideData)Game.gameModeData!).roadId;
            KeepFuelled();
            if (game.TryToFinish())
                continue;
            failuresByRoad[road] = failuresByRoad.GetValueOrDefault(road) + 1;
            game.TurnBack();
        }
    }

    private void KeepFuelled()
    {
        if (game.Truck.fuel > ReserveShare * game.Truck.fuelCapacity)
            return;
        var before = game.Money;
        fuelBought += before - game.FillUp().Money;
    }

    /// <summary>A guess that is about right for the first truck.</summary>
    private float MinutesOn(Road road)
    {
        if (road.difficulty > MapPlay.StarterDifficulty || failuresByRoad.GetValueOrDefault(road.id) >= AttemptsAtARoad)
            return float.PositiveInfinity;
        return road.realDistance * road.type switch { Road.Type.Asphalt => 1.25f, Road.Type.Dirt => 1.7f, _ => 2.5f };
    }

    public sealed record Job(string Cargo, string From, string To)
    {
        public override string ToString() => $"{Cargo}, {From} to {To}";
    }
}
