/*
 * Collects the garbage first, then reads managed heap and working set in units of 2^20 bytes.
 */
namespace Haulway.Workbench;

/// <summary>What the process holds once its garbage is gone.</summary>
public readonly record struct LiveMemory(double ManagedMb, double ResidentMb)
{
    private const double BytesPerMegabyte = 1 << 20;

    public static LiveMemory Measure()
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        // Compacts and hands memory back, so the working set is read after it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return new LiveMemory(managed / BytesPerMegabyte, Environment.WorkingSet / BytesPerMegabyte);
    }
}
