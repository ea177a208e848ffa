using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>The company that posts a few well-paid orders each day.</summary>
public sealed class FreightCompany : Company
{
    public const int MaxOrdersPerDay = 3;

    private const int FurtherOrderPercent = 50;
    private const int RewardStep = 100;

    public Game.Background background { get; init; }

    /// <summary>At least <see cref="MaxOrdersPerDay"/> kinds, since no two orders of a day are for the same one.</summary>
    public required ReceivedCargo[] receiveedCargoes { get; init; }

    public void GenerateOrders(FreightCompanyState freightCompanyState)
    {
        freightCompanyState.orders.Clear();
        var pool = receiveedCargoes.ToList();
        for (var remaining = DrawOrderCount(); remaining > 0; remaining--)
        {
            var cargo = pool[GlobalRandom.Range(0, pool.Count)];
            var amount = GlobalRandom.Range(cargo.minAmount, cargo.maxAmount);
            var reward = Maths.RoundToInt(amount * cargo.basePrice / (float)RewardStep) * RewardStep;
            freightCompanyState.orders.Add(new FreightCompanyState.Order(cargo.cargoData.id, amount, reward));
            pool.Remove(cargo);
        }
    }

    private static int DrawOrderCount()
    {
        var count = 1;
        while (count < MaxOrdersPerDay && Utils.RandomBool(FurtherOrderPercent))
            count++;
        return count;
    }

    /// <summary>A cargo kind that may be ordered. An order stays below <paramref name="maxAmount"/>.</summary>
    public sealed record ReceivedCargo(CargoData cargoData, int basePrice, int minAmount, int maxAmount);
}
