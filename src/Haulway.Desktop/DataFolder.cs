using Haulway.Engine;

namespace Haulway.Desktop;

/// <summary>The folder for saves, preferences and the log, which one running game has to itself.</summary>
internal static class DataFolder
{
    public const string LockName = "haulway.lock";
    public const string LogName = "haulway.log";

    /// <summary>Takes the folder until the game quits. A copy that finds it taken has touched nothing in it.</summary>
    public static void Open(string folder)
    {
        try
        {
            Application.DataFolder = Directory.CreateDirectory(folder).FullName;
            Application.Quitting += Lock(Path.Combine(Application.DataFolder, LockName)).Dispose;
            StartLog(Path.Combine(Application.DataFolder, LogName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"The data folder '{folder}' cannot be written to: {e.Message}");
        }
    }

    /// <summary>The system holds the lock for the process, so a game that is killed leaves only an idle file behind.</summary>
    private static FileStream Lock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartException($"Haulway is already running with the saves in '{Application.DataFolder}'. Close it first.");
        }
    }

    private static void StartLog(string path)
    {
        try
        {
            Log.OpenFile(path);
        }
        catch (IOException)
        {
            // On a full disk the game can still be played, and will say so when a save fails.
        }
    }
}
