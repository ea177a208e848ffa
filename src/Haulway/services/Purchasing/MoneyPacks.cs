/*
 * Defines the packs through one helper, which makes each a consumable with the same id in every
 * store.
 */
using Vantrel.InAppPurchasing;

namespace Haulway.Services;

/// <summary>The packs of money that the bank sells.</summary>
public static class MoneyPacks
{
    public static readonly ProductDefinition wallet = Pack("money_wallet", 5_000);
    public static readonly ProductDefinition bundle = Pack("money_bundle", 20_000);
    public static readonly ProductDefinition briefcase = Pack("money_briefcase", 60_000);
    public static readonly ProductDefinition safe = Pack("money_safe", 150_000);

    /// <summary>
    /// Builds a new array on each read, around the same shared definitions, in rising order of
    /// payout.
    /// </summary>
    public static ProductDefinition[] all => [wallet, bundle, briefcase, safe];

    private static ProductDefinition Pack(string id, int payout) => new(ProductDefinition.Type.Consumable, id, id, id, payout);
}
