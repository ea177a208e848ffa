using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Serialization;
using Haulway.Engine;
using Haulway.Foundation;

namespace Vantrel.InAppPurchasing;

/// <summary>
/// Credits each purchase once, whenever the game is killed. The profile and the preferences are two files, and no write covers
/// both, so the purchase is marked first with the saves that lie on disk without its money: any save written after the mark
/// has the money. The mark becomes final once a save with the money is on disk, and only then does the store hear that it may
/// forget the purchase. A mark that a killed run left behind is settled by the profile that this run goes on with.
/// </summary>
internal static class PurchaseLedger
{
    // The ledger's own records lie among the other preferences, under a name that no other key can take. A purchase that is
    // final is also kept as its bare id set to true, which is how every build of the game knows a credited purchase.
    private const string KeyPrefix = "purchase:";

    // What each purchase of this run paid. One whose save keeps failing is marked, but its money is only in the live profile.
    private static Dictionary<string, int> creditedInThisRun => field ??= [];

    private static Settlement settlement;

    /// <summary>How far the marks that an earlier run left are settled.</summary>
    private enum Settlement
    {
        /// <summary>Not looked at yet: the first save of a run waits for this, since it would change the answer.</summary>
        Pending,

        /// <summary>Decided, and the live profile holds the money of every mark; only the preferences lag behind.</summary>
        Unwritten,

        /// <summary>
        /// Decided, and a purchase whose money the live profile lacks is to be forgotten, so that the store delivers it again.
        /// No save may be written until the preferences say so, or the next start would take that save to hold the money.
        /// </summary>
        UnwrittenWithForgotten,

        /// <summary>Settled, or there was nothing to settle.</summary>
        OnDisk,
    }

    /// <summary>Has every profile save settle the marks first.</summary>
    public static void WatchProfileSaves() => SaveFile.Writing += BeforeProfileSave;

    /// <summary>Without a handler, or with a product that we do not know, the purchase is left open.</summary>
    public static void Settle(
        string purchaseId, IEnumerable<string> unitIds, ProductDefinition[] products, PurchasedHandler? handler, Action confirm)
    {
        if (!Reconcile())
            return;
        if (MarkOf(purchaseId) is { isFinal: true })
        {
            confirm();
            return;
        }

        var units = unitIds.Select(id => Array.Find(products, product => product.googlePlayId == id)).ToList();
        if (handler is null || units.Contains(null) || creditedInThisRun.ContainsKey(purchaseId))
            return;
        if (SavesOnDisk() is not { } savesWithoutIt)
            return;
        // What a profile that lacks the purchase is owed, known before anything is paid: a killed run never gets to count it.
        var payout = units.Where(unit => unit!.type == ProductDefinition.Type.Consumable).Sum(unit => unit!.payout);
        GamePrefs.Set(KeyPrefix + purchaseId, new Mark(savesWithoutIt, Clock.UtcNow.Ticks, payout));
        if (!GamePrefs.Save())
        {
            GamePrefs.Remove(KeyPrefix + purchaseId);
            return;
        }

        var moneyBefore = Player.instance.money;
        foreach (var unit in units)
            handler(unit!);
        creditedInThisRun[purchaseId] = Player.instance.money - moneyBefore;

        SaveManager.SaveNow(() =>
        {
            MakeFinal(purchaseId, MarkOf(purchaseId)!);
            GamePrefs.Save();
            confirm();
        });
    }

    /// <summary>
    /// Pays into a profile that has just come from the cloud every purchase that was credited after the profile was written,
    /// and that it cannot hold. A purchase that a killed run was crediting, and that the first save of this run has not settled
    /// yet, is settled there instead.
    /// </summary>
    /// <remarks>
    /// The times compared come from two clocks: the purchase's from this machine, the profile's from whichever machine wrote it.
    /// A profile written by a clock that runs behind can be paid a purchase it already holds, and one written after the purchase
    /// on another machine, from a profile that lacks it, is taken to hold it and is paid nothing.
    /// </remarks>
    public static void PayWhatCloudProfileLacks(Player profile)
    {
        foreach (var key in GamePrefs.StoredKeys.Where(key => key.StartsWith(KeyPrefix, StringComparison.Ordinal)).ToList())
        {
            // This machine's clock against the one that wrote the profile, with the limits named above.
            if (MarkAt(key) is not { } mark || mark.creditedTicks <= profile.writtenTicks)
                continue;
            var owed = creditedInThisRun.TryGetValue(key[KeyPrefix.Length..], out var paid) ? paid
                : mark.isFinal ? mark.payout
                : 0;
            if (owed <= 0)
                continue;
            profile.AddMoneyForDonate(owed);
            Log.Info($"The cloud profile is paid the {owed} of purchase {key[KeyPrefix.Length..]}, which came after its save.");
        }
    }

    /// <summary>
    /// Settles the marks of purchases that a killed run was crediting. The money is in the live profile unless that was read
    /// from one of the saves that the mark names, or came from the cloud and was written before the purchase.
    /// </summary>
    /// <returns>Whether every settled mark is on disk.</returns>
    private static bool Reconcile()
    {
        var isFirstTry = settlement == Settlement.Pending;
        if (isFirstTry)
        {
            if (!Player.exists)
                return true;
            settlement = Decide();
        }
        if (settlement == Settlement.OnDisk || GamePrefs.Save())
        {
            settlement = Settlement.OnDisk;
            return true;
        }
        if (isFirstTry)
            Log.Warning("Purchases that a killed run was crediting could not be settled; the store keeps them open.");
        return false;
    }

    private static Settlement Decide()
    {
        var marks = GamePrefs.StoredKeys.Select(key => (key, mark: MarkAt(key))).Where(entry => entry.mark is { isFinal: false });
        var outcome = Settlement.OnDisk;
        foreach (var (key, mark) in marks.ToList())
        {
            GamePrefs.Remove(key);
            if (LiveProfileLacks(mark!))
            {
                outcome = Settlement.UnwrittenWithForgotten;
                continue;
            }
            MakeFinal(key.StartsWith(KeyPrefix, StringComparison.Ordinal) ? key[KeyPrefix.Length..] : key, mark!);
            outcome = outcome == Settlement.OnDisk ? Settlement.Unwritten : outcome;
        }
        return outcome;
    }

    /// <summary>Once a save with the money is on disk: the record keeps what it pays, the bare id says it is credited.</summary>
    private static void MakeFinal(string purchaseId, Mark mark)
    {
        GamePrefs.Set(KeyPrefix + purchaseId, mark with { savesWithoutIt = null });
        GamePrefs.Set(purchaseId, true);
    }

    private static bool LiveProfileLacks(Mark mark)
    {
        var player = Player.instance;
        // A cloud profile's time is that of the machine that wrote it; see PayWhatCloudProfileLacks.
        return mark.savesWithoutIt!.Contains(Fingerprint(player.sourceText))
            || (player.isFromCloud && player.writtenTicks < mark.creditedTicks);
    }

    private static void BeforeProfileSave()
    {
        if (!Reconcile() && settlement == Settlement.UnwrittenWithForgotten)
            throw new IOException("A purchase that the live profile lacks could not be forgotten, so nothing is saved yet.");
    }

    /// <summary>A purchase's mark, also as earlier versions kept it: under the bare id, true or the saves lacking it.</summary>
    private static Mark? MarkOf(string purchaseId) => MarkAt(KeyPrefix + purchaseId) ?? MarkAt(purchaseId);

    private static Mark? MarkAt(string key)
    {
        if (key.StartsWith(KeyPrefix, StringComparison.Ordinal))
            return GamePrefs.TryGet<Mark>(key, out var mark) ? mark : null;
        if (GamePrefs.TryGet<bool>(key, out var isCredited))
            return isCredited ? new Mark() : null;
        return GamePrefs.TryGet<Mark>(key, out var old) && old?.savesWithoutIt is not null ? old : null;
    }

    /// <summary>The saves that a start could read now; null when they cannot be read, and nothing can be promised.</summary>
    private static string[]? SavesOnDisk()
    {
        try
        {
            return [.. new[] { SaveFile.path, SaveFile.previousPath }.Select(path => Fingerprint(
                File.Exists(path) ? File.ReadAllText(path) : null))];
        }
        catch (Exception exception) when (AtomicFile.IsDiskTrouble(exception))
        {
            return null;
        }
    }

    /// <summary>Of a save's text; a start with no save to read begins a profile from nothing, which is "".</summary>
    private static string Fingerprint(string? saveText) =>
        saveText is null ? "" : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(saveText)), 0, 12);

    /// <param name="savesWithoutIt">
    /// While the money may be in the live profile only, the saves on disk that lack it; null once a save with it is on disk.
    /// </param>
    /// <param name="creditedTicks">When the money was paid out, in UTC ticks; 0 in marks that earlier versions made.</param>
    /// <param name="payout">
    /// What the purchase pays, written with the mark before anything is paid; 0 in marks that earlier versions made.
    /// </param>
    private sealed record Mark(
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string[]? savesWithoutIt = null,
        long creditedTicks = 0,
        int payout = 0)
    {
        [JsonIgnore]
        public bool isFinal => savesWithoutIt is null;
    }
}
