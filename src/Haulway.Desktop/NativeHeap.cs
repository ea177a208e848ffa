using System.Runtime.InteropServices;

namespace Haulway.Desktop;

/// <summary>Tunes the allocator that Skia and the OpenGL driver take their memory from.</summary>
internal static partial class NativeHeap
{
    private const string Glibc = "libc.so.6";
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 128 << 10;

    // The driver takes and frees a few megabytes each frame. Handed back every time, they would be paged in anew every time.
    private const int SpareBytes = 8 << 20;

    /// <summary>
    /// Left alone, glibc learns to keep freed blocks as large as a texture, in a pool for each thread, and zooming the map
    /// then holds on to 70 MB that nothing uses.
    /// </summary>
    public static void ReturnLargeBlocksToTheSystem()
    {
        if (!NativeLibrary.TryLoad(Glibc, out var library) || !NativeLibrary.TryGetExport(library, "mallopt", out _))
            return;

        SetOption(MmapThresholdOption, LargeBlockBytes);
        SetOption(TrimThresholdOption, SpareBytes);
    }

    [LibraryImport(Glibc, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
