using Haulway.Foundation;

namespace Vantrel.InAppPurchasing;

/// <summary>
/// Credits each purchase once, in an order that cannot lose it: the money reaches the disk, then the purchase is marked in
/// the preferences, and only then does the store hear that it may forget it.
/// </summary>
internal static class PurchaseLedger
{
    // A purchase whose save keeps failing is not marked yet, but its money is already in the live profile.
    private static HashSet<string> creditedInThisRun => field ??= [];

    /// <summary>Without a handler, or with a product that we do not know, the purchase is left open.</summary>
    public static void Settle(
        string purchaseId, IEnumerable<string> unitIds, ProductDefinition[] products, PurchasedHandler? handler, Action confirm)
    {
        if (GamePrefs.ContainsKey(purchaseId))
        {
            confirm();
            return;
        }

        var units = unitIds.Select(id => Array.Find(products, product => product.googlePlayId == id)).ToList();
        if (handler is null || units.Contains(null) || !creditedInThisRun.Add(purchaseId))
            return;

        foreach (var unit in units)
            handler(unit!);

        SaveManager.SaveNow(() =>
        {
            GamePrefs.Set(purchaseId, true);
            GamePrefs.Save();
            confirm();
        });
    }
}
