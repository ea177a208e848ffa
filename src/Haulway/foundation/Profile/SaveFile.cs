using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>The save on disk, the previous good one beside it, and what is done when one cannot be read.</summary>
internal static class SaveFile
{
    private const string Unreadable = "unreadable";

    // Set while an unreadable save still lies where the next write would land.
    private static bool isInTheWay;
    private static bool hasDamageToReport;

    public static string path => Application.DataFolder + Player.savePath;

    public static string previousPath => Path.ChangeExtension(path, ".previous" + Path.GetExtension(path));

    public static bool Load()
    {
        if (!File.Exists(path))
            return false;
        if (TryInstall(path))
            return true;

        isInTheWay = !TryMoveAside(path);
        var hasPrevious = File.Exists(previousPath);
        var isRestored = hasPrevious && TryInstall(previousPath);
        if (isRestored)
            SaveManager.SaveNow();
        else if (hasPrevious)
            TryMoveAside(previousPath);
        hasDamageToReport = true;
        return isRestored;
    }

    /// <summary>Tells the player what became of a save that could not be read. Ask after the cloud has had its say.</summary>
    public static void ReportDamage()
    {
        if (hasDamageToReport)
            SaveManager.TellPlayer(Player.exists ? "SaveRestored" : "SaveUnreadable");
        hasDamageToReport = false;
    }

    public static void Write(string text)
    {
        if (isInTheWay && File.Exists(path))
            KeptFiles.MoveAside(path, Unreadable);
        isInTheWay = false;
        AtomicFile.WriteText(path, text, previousPath);
    }

    private static bool TryInstall(string file)
    {
        try
        {
            Player.instance = Player.FromText(File.ReadAllText(file));
        }
        catch (Exception exception)
        {
            // Anything may be in the file, so anything may be thrown.
            Log.Warning($"{file} could not be loaded: {exception.Message}");
            return false;
        }
        if (Player.instance.wasRepaired)
            KeptFiles.TryCopyAside(file, "before-repair");
        return true;
    }

    private static bool TryMoveAside(string file)
    {
        try
        {
            KeptFiles.MoveAside(file, Unreadable);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskTrouble(exception))
        {
            Log.Warning($"{file} could not be set aside: {exception.Message}");
            return false;
        }
    }
}
