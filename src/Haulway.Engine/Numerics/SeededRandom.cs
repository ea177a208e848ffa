namespace Haulway.Engine;

/// <summary>
/// A generator whose sequence depends on its seed alone (SplitMix64). The standard library's makes no such promise between
/// versions, and every player must get the same daily course.
/// </summary>
public sealed class SeededRandom(long seed)
{
    private ulong state = (ulong)seed;

    /// <summary>Seeded from the wall clock.</summary>
    public SeededRandom() : this(Clock.UtcNow.Ticks) { }

    /// <summary>In [0, 1), with few enough bits that it stays below 1 as a float too.</summary>
    public double NextDouble() => (NextBits() >> 40) / (double)(1 << 24);

    /// <summary>From min up to but not including max; min when the two are equal.</summary>
    public int Next(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        return (int)(min + (long)Math.BigMul(NextBits(), (ulong)((long)max - min), out _));
    }

    private ulong NextBits()
    {
        var bits = state += 0x9e3779b97f4a7c15;
        bits = (bits ^ bits >> 30) * 0xbf58476d1ce4e5b9;
        bits = (bits ^ bits >> 27) * 0x94d049bb133111eb;
        return bits ^ bits >> 31;
    }
}
