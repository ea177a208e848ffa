using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>Keeps the bytes of a file that the game is about to give up on, so that someone can still rescue them.</summary>
public static class KeptFiles
{
    /// <summary>Renames "Save.ozk" to "Save.unreadable-1.ozk", say. It needs no free space.</summary>
    public static void MoveAside(string path, string reason) => File.Move(path, FreePath(path, reason));

    public static void TryCopyAside(string path, string reason)
    {
        try
        {
            File.Copy(path, FreePath(path, reason));
        }
        catch (Exception exception) when (AtomicFile.IsDiskTrouble(exception))
        {
            Log.Warning($"No copy of {path} could be kept: {exception.Message}");
        }
    }

    private static string FreePath(string path, string reason) => Enumerable.Range(1, int.MaxValue)
        .Select(number => Path.ChangeExtension(path, $".{reason}-{number}{Path.GetExtension(path)}"))
        .First(candidate => !Path.Exists(candidate));
}
