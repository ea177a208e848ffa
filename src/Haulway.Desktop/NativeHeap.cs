using System.Runtime.InteropServices;

namespace Haulway.Desktop;

/// <summary>Tunes the allocator that Skia and the OpenGL driver take their memory from.</summary>
internal static partial class NativeHeap
{
    private const string Glibc = "libc.so.6";
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Left alone, glibc learns to keep freed blocks as large as a texture, in a pool for each thread, and zooming the map
    /// then holds on to 70 MB that nothing uses.
    /// </summary>
    public static void ReturnLargeBlocksToTheSystem()
    {
        if (NativeLibrary.TryLoad(Glibc, out var library) && NativeLibrary.TryGetExport(library, "mallopt", out _))
            SetOption(MmapThresholdOption, LargeBlockBytes);
    }

    [LibraryImport(Glibc, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
