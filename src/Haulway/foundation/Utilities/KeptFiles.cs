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
            var bytes = File.ReadAllBytes(path);
            if (!PathsFor(path, reason).TakeWhile(File.Exists).Any(kept => File.ReadAllBytes(kept).SequenceEqual(bytes)))
                File.Copy(path, FreePath(path, reason));
        }
        catch (Exception exception) when (AtomicFile.IsDiskTrouble(exception))
        {
            Log.Warning($"No copy of {path} could be kept: {exception.Message}");
        }
    }

    private static IEnumerable<string> PathsFor(string path, string reason) => Enumerable.Range(1, int.MaxValue)
        .Select(number => Path.ChangeExtension(path, $".{reason}-{number}{Path.GetExtension(path)}"));
}
