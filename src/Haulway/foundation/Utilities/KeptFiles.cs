using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>Keeps the bytes of a file that the game is about to give up on, so that someone can still rescue them.</summary>
public static class KeptFiles
{
    /// <summary>For "Save.ozk", say, "Save.unreadable-1.ozk" or the first such name that is not taken.</summary>
    public static string FreePath(string path, string reason) => PathsFor(path, reason).First(kept => !Path.Exists(kept));

    /// <summary>A file that is met again at every start is kept only once.</summary>
    public static void TryCopyAside(string path, string reason)
    {
        try
        {
            TryKeep(path, reason, File.ReadAllBytes(path));
        }
        catch (Exception exception) when (AtomicFile.IsDiskTrouble(exception))
        {
            Log.Warning($"No copy of {path} could be kept: {exception.Message}");
        }
    }

    /// <summary>Keeps bytes that were never a file of their own, such as a download, under a name made from the path.</summary>
    public static void TryKeep(string path, string reason, byte[] bytes)
    {
        try
        {
            if (!PathsFor(path, reason).TakeWhile(File.Exists).Any(kept => File.ReadAllBytes(kept).SequenceEqual(bytes)))
                File.WriteAllBytes(FreePath(path, reason), bytes);
        }
        catch (Exception exception) when (AtomicFile.IsDiskTrouble(exception))
        {
            Log.Warning($"No copy of {path} could be kept: {exception.Message}");
        }
    }

    private static IEnumerable<string> PathsFor(string path, string reason) => Enumerable.Range(1, int.MaxValue)
        .Select(number => Path.ChangeExtension(path, $".{reason}-{number}{Path.GetExtension(path)}"));
}
