using System.Text;

namespace Haulway.Foundation;

/// <summary>Replaces a file so that, whenever the process dies, the disk holds either the old text or the new, whole.</summary>
public static class AtomicFile
{
    /// <summary>Raised with the path once a file has been replaced: where a test stops the world, as a kill would.</summary>
    internal static event Action<string>? Replaced;

    /// <param name="path">The file to write.</param>
    /// <param name="text">Its new text, as UTF-8.</param>
    /// <param name="previousPath">Where the replaced file is kept, if anywhere.</param>
    public static void WriteText(string path, string text, string? previousPath = null)
    {
        var draftPath = DraftOf(path);
        using (var draft = File.Create(draftPath))
        {
            draft.Write(Encoding.UTF8.GetBytes(text));
            draft.Flush(flushToDisk: true);
        }
        if (previousPath is not null && File.Exists(path))
            File.Replace(draftPath, path, previousPath);
        else
            File.Move(draftPath, path, overwrite: true);
        Replaced?.Invoke(path);
    }

    /// <summary>Where the new text lies until it is whole. A file there is the trace of a write that was cut short.</summary>
    public static string DraftOf(string path) => path + ".new";

    /// <summary>Whether the exception is the file system's refusal rather than a fault in the program.</summary>
    public static bool IsDiskTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
