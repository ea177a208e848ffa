using System.Security.Cryptography;
using System.Text;
using Haulway.Foundation;

namespace Vantrel.InAppPurchasing;

/// <summary>
/// Credits each purchase once, whenever the game is killed. The profile and the preferences are two files, and no write covers
/// both, so the purchase is marked first with the saves that lie on disk without its money: any save written after the mark
/// has the money. The mark becomes final once a save with the money is on disk, and only then does the store hear that it may
/// forget the purchase. A mark that a killed run left behind is settled by the save that the next run started from.
/// </summary>
internal static class PurchaseLedger
{
    // A purchase whose save keeps failing is marked, but its money is only in the live profile.
    private static HashSet<string> creditedInThisRun => field ??= [];

    // Whether the marks that an earlier run left have been settled on disk, or in memory only.
    private static bool isReconciled;
    private static bool areMarksSettled;
    private static bool isSettlingUnwritten;

    /// <summary>Without a handler, or with a product that we do not know, the purchase is left open.</summary>
    public static void Settle(
        string purchaseId, IEnumerable<string> unitIds, ProductDefinition[] products, PurchasedHandler? handler, Action confirm)
    {
        if (!TryReconcile())
            return;
        if (GamePrefs.ContainsKey(purchaseId) && !IsCrediting(purchaseId))
        {
            confirm();
            return;
        }

        var units = unitIds.Select(id => Array.Find(products, product => product.googlePlayId == id)).ToList();
        if (handler is null || units.Contains(null) || creditedInThisRun.Contains(purchaseId))
            return;
        if (SavesOnDisk() is not { } savesWithoutIt)
            return;
        GamePrefs.Set(purchaseId, new Crediting(savesWithoutIt));
        if (!GamePrefs.Save())
        {
            GamePrefs.Remove(purchaseId);
            return;
        }

        creditedInThisRun.Add(purchaseId);
        foreach (var unit in units)
            handler(unit!);

        SaveManager.SaveNow(() =>
        {
            GamePrefs.Set(purchaseId, true);
            GamePrefs.Save();
            confirm();
        });
    }

    /// <summary>
    /// Settles the marks of purchases that a killed run was crediting: the money is in the live profile unless that was read
    /// from one of the saves that the mark names. The first save of a run waits for this, since it would change the answer.
    /// </summary>
    /// <exception cref="IOException">The settled marks could not be written.</exception>
    public static void Reconcile()
    {
        if (isReconciled || !Player.exists)
            return;
        if (!areMarksSettled)
        {
            var loaded = Fingerprint(Player.instance.sourceText);
            var marks = GamePrefs.StoredKeys.Where(IsCrediting).ToList();
            foreach (var key in marks)
            {
                if (GamePrefs.Get<Crediting>(key)!.savesWithoutIt.Contains(loaded))
                    GamePrefs.Remove(key);
                else
                    GamePrefs.Set(key, true);
            }
            (areMarksSettled, isSettlingUnwritten) = (true, marks.Count > 0);
        }
        if (isSettlingUnwritten && !GamePrefs.Save())
            throw new IOException("The purchases that were being credited could not be settled.");
        isReconciled = true;
    }

    private static bool TryReconcile()
    {
        try
        {
            Reconcile();
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static bool IsCrediting(string key) =>
        GamePrefs.TryGet<Crediting>(key, out var crediting) && crediting?.savesWithoutIt is not null;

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

    /// <summary>The mark of a purchase whose money is in the live profile, and may not yet be in the save on disk.</summary>
    private sealed record Crediting(string[] savesWithoutIt);
}
