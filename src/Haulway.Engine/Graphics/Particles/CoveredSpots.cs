namespace Haulway.Engine.Graphics;

/// <summary>
/// The pixels that a swarm's particles have been drawn over, back to front, each with the largest particle drawn there. A pile of
/// grains lays hundreds on a few pixels, and one that a particle at least as large and fully opaque will cover on the same spot
/// need not be drawn. The room is fixed, so that a frame allocates nothing; what does not fit is simply drawn.
/// </summary>
internal sealed class CoveredSpots
{
    // Twice the largest swarm the game makes, so that a search seldom runs on.
    private const int Slots = 4096;
    private const int MaxProbes = 8;

    private readonly long[] spots = new long[Slots];
    private readonly float[] sizes = new float[Slots];
    private readonly int[] marks = new int[Slots];
    private int mark;

    /// <summary>Forgets every spot, for the next swarm.</summary>
    public void Clear()
    {
        if (++mark != int.MaxValue)
            return;

        Array.Clear(marks);
        mark = 1;
    }

    /// <summary>
    /// Whether a particle of this size, in pixels, on this pixel is covered by one already noted there. If not, it is noted
    /// when <paramref name="isCover"/>.
    /// </summary>
    public bool Covers(int x, int y, float size, bool isCover)
    {
        var spot = ((long)x << 32) | (uint)y;
        var slot = (int)((ulong)(spot * unchecked((long)0x9E3779B97F4A7C15)) >> 52);
        for (var probe = 0; probe < MaxProbes; probe++, slot = (slot + 1) & (Slots - 1))
        {
            if (marks[slot] != mark)
            {
                if (isCover)
                    (spots[slot], sizes[slot], marks[slot]) = (spot, size, mark);
                return false;
            }

            if (spots[slot] != spot)
                continue;
            if (sizes[slot] >= size)
                return true;
            if (isCover)
                sizes[slot] = size;
            return false;
        }

        return false;
    }
}
