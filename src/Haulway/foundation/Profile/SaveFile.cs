using System.Text;
using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>The save on disk, the previous good one beside it, and what is done when one cannot be read.</summary>
internal static class SaveFile
{
    private const string Unreadable = "unreadable";
    private const string BeforeRepair = "before-repair";

    // Why the file on disk must not be lost. It stays where it is until a new one is whole, so that neither a full disk nor a
    // crash can leave the folder without a save.
    private static string? reasonToKeep;
    private static bool hasDamageToReport;
    private static Player? restoredProfile;

    /// <summary>
    /// Raised before the profile is written. A handler that throws an <see cref="IOException"/> holds the write back, and it is
    /// tried again as any failed write is.
    /// </summary>
    internal static event Action? Writing;

    public static string path => Application.DataFolder + Player.savePath;

    public static string previousPath => Path.ChangeExtension(path, ".previous" + Path.GetExtension(path));

    /// <summary>Not every file system can swap two files in one step.</summary>
    private static bool wasCutOffMidSwap => File.Exists(AtomicFile.DraftOf(path)) && File.Exists(previousPath);

    public static bool Load()
    {
        if (!File.Exists(path) && !wasCutOffMidSwap)
            return false;
        if (TryInstall(path))
        {
            reasonToKeep = Player.instance.repairs is [_, ..] ? BeforeRepair : null;
            return true;
        }

        (reasonToKeep, hasDamageToReport) = (Unreadable, true);
        return File.Exists(previousPath) && TryInstallPrevious();
    }

    /// <summary>
    /// Tells the player what became of a save that could not be read, and that the live profile had to be put right. Ask after
    /// the cloud has had its say.
    /// </summary>
    public static void ReportDamage()
    {
        // The live profile is the previous save's, unless the cloud's has taken its place.
        if (hasDamageToReport)
            SaveManager.TellPlayer(!Player.exists ? "SaveUnreadable"
                : Player.instance == restoredProfile ? "SaveRestored"
                : "SaveRestoredFromCloud");
        hasDamageToReport = false;
        if (Player.exists && Player.instance is { repairs: [_, ..], areRepairsTold: false } player)
        {
            player.areRepairsTold = true;
            SaveManager.TellPlayer("SaveRepaired");
        }
    }

    /// <summary>Keeps the text of a profile that came from elsewhere and had to be put right.</summary>
    public static void KeepOriginal(string text) => KeptFiles.TryKeep(path, BeforeRepair, Encoding.UTF8.GetBytes(text));

    public static void Write(string text)
    {
        Writing?.Invoke();
        AtomicFile.WriteText(path, text, reasonToKeep is null ? previousPath : KeptFiles.FreePath(path, reasonToKeep));
        reasonToKeep = null;
    }

    private static bool TryInstallPrevious()
    {
        var isInstalled = TryInstall(previousPath);
        if (isInstalled)
            restoredProfile = Player.instance;
        if (!isInstalled || Player.instance.repairs is [_, ..])
            KeptFiles.TryCopyAside(previousPath, isInstalled ? BeforeRepair : Unreadable);
        return isInstalled;
    }

    private static bool TryInstall(string file)
    {
        try
        {
            Player.instance = Player.FromText(File.ReadAllText(file));
            return true;
        }
        catch (Exception exception)
        {
            // Anything may be in the file, so anything may be thrown.
            Log.Warning($"{file} could not be loaded: {exception.Message}");
            return false;
        }
    }
}
