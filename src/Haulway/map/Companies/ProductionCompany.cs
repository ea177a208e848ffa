using Haulway.Driving;
using Haulway.Engine;
using static Haulway.WorldMap.ProductionCompany.Production.ProductionCargo;

namespace Haulway.WorldMap;

/// <summary>A company or a town: turns the cargo that is brought to it into the cargo that can be fetched from it.</summary>
public sealed class ProductionCompany : Company
{
    public const int SpeedGainPercentPerLevel = 20;

    private const float SpeedGainPerLevel = SpeedGainPercentPerLevel / 100f;
    private const float PriceDropWhenFull = 0.9f;

    // What rounding leaves of a used-up stock would otherwise show as one more piece, and as a line that still runs.
    private const float Crumbs = 1e-4f;

    public Game.Background background { get; init; }

    public Cargo[] importCargoes { get; init; } = [];

    public Cargo[] exportCargoes { get; init; } = [];

    public Production[] productions { get; init; } = [];

    public bool needElectricity { get; init; }

    public bool canUpgrade { get; init; }

    /// <summary>The company's own offer for that kind of cargo, if it buys it.</summary>
    public Cargo? FindImportOffer(Cargo? cargo) => Array.Find(importCargoes, offer => offer == cargo);

    /// <summary>Runs every line for that many periods. Returns for how many of them a line, on average, could work.</summary>
    public float Produce(ProductionCompanyState companyState, float elapsedTime)
    {
        var shares = ShareOutInputs(companyState);
        var workedPeriods = 0f;
        foreach (var line in productions)
            workedPeriods += Run(line, companyState, shares, elapsedTime);
        return workedPeriods / productions.Length;
    }

    /// <summary>The fuller the store of an input, the less the company pays for more.</summary>
    public void UpdateProductionPrices(ProductionCompanyState companyState)
    {
        foreach (var input in productions.SelectMany(line => line.consumableCargoes))
        {
            var fullness = Maths.Clamp01(companyState.importCargoes[input.id].amount / input.maxAmount);
            importCargoes.First(offer => offer.id == input.id).neediness = 1 - PriceDropWhenFull * fullness;
        }
    }

    /// <summary>Whether the store has no room for what some line makes of this cargo.</summary>
    public bool IsStoreFull(ProductionCompanyState companyState, Cargo export) =>
        productions.SelectMany(line => line.producedCargoes)
            .Any(output => output.id == export.id && IsFull(output, companyState));

    /// <summary>How much of the cargo an hour would bring as things stand, speed-ups aside.</summary>
    public float GetHourlyOutput(ProductionCompanyState companyState, Cargo export, bool hasElectricity)
    {
        const float periodsPerHour = TimeSpan.MinutesPerHour / WorldState.OneProductionMinutesCount;
        if (needElectricity && !hasElectricity)
            return 0;

        return productions
            .Where(line => line.materials.All(input => companyState.importCargoes[input.id].amount > 0))
            .SelectMany(line => line.producedCargoes)
            .Where(output => output.id == export.id && !IsFull(output, companyState))
            .Sum(output => output.amount * LevelSpeed(companyState) * periodsPerHour);
    }

    /// <summary>Lines that need the same cargo each get an equal part of the stock there is before any of them runs.</summary>
    private Dictionary<int, float> ShareOutInputs(ProductionCompanyState state) => productions
        .SelectMany(line => line.consumableCargoes)
        .CountBy(input => input.id)
        .ToDictionary(users => users.Key, users => state.importCargoes[users.Key].amount / users.Value);

    private static float Run(Production line, ProductionCompanyState state, Dictionary<int, float> shares, float periods)
    {
        var boost = line.speedUps.FirstOrDefault() is { } speedUp ? Coverage(shares[speedUp.id], speedUp.amount * periods) : 0;
        var possibleBatches = (LevelSpeed(state) + LevelSpeed(state) * boost) * periods;

        var batches = possibleBatches;
        foreach (var input in line.materials)
            batches *= Coverage(shares[input.id], batches * input.amount);
        foreach (var output in line.producedCargoes)
            batches *= Coverage(output.maxAmount - state.exportCargoes[output.id].amount, batches * output.amount);

        // A speed-up is used up as time passes, whether or not the line had anything to work on.
        foreach (var input in line.consumableCargoes)
        {
            var used = input.function == Function.SpeedUp ? boost * (input.amount * periods) : batches * input.amount;
            var stock = state.importCargoes[input.id];
            stock.amount = stock.amount - used < Crumbs ? 0 : stock.amount - used;
        }
        foreach (var output in line.producedCargoes)
            state.exportCargoes[output.id].amount += batches * output.amount;

        return Coverage(batches, possibleBatches) * periods;
    }

    private static float LevelSpeed(ProductionCompanyState state) => (state.level - 1) * SpeedGainPerLevel + 1;

    private static bool IsFull(Production.ProductionCargo output, ProductionCompanyState state) =>
        state.exportCargoes[output.id].amount >= output.maxAmount;

    /// <summary>How much of what is needed is there, from 0 to 1.</summary>
    private static float Coverage(float available, float needed) => needed == 0 ? 0 : Maths.Clamp01(available / needed);

    /// <summary>One production line. A town's lines mostly make nothing, and a mine's need nothing.</summary>
    public sealed record Production(Production.ProductionCargo[] consumableCargoes, Production.ProductionCargo[] producedCargoes)
    {
        /// <summary>The inputs without which the line stands still.</summary>
        public IEnumerable<ProductionCargo> materials => consumableCargoes.Where(input => input.function == Function.Production);

        public IEnumerable<ProductionCargo> speedUps => consumableCargoes.Where(input => input.function == Function.SpeedUp);

        /// <summary>An input or an output of a line. Entries for the same cargo are equal.</summary>
        /// <param name="amount">Per period, at level 1.</param>
        /// <param name="maxAmount">The size of an output's store; for an input, the stock at which its price is lowest.</param>
        public sealed record ProductionCargo(CargoData cargoData, float amount, float maxAmount, Function function = default)
        {
            public enum Function { Production, SpeedUp }

            public int id => cargoData.id;

            public bool Equals(ProductionCargo? other) => other?.cargoData == cargoData;

            public override int GetHashCode() => cargoData.GetHashCode();
        }
    }
}
