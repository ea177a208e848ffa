/*
 * Pins the seeded random generator and the keyframe curve to fixed numbers, with each test
 * building its own instance.
 */
using Haulway.Engine;

namespace Haulway.Tests.Engine;

public sealed class NumericsTests
{
    [Fact]
    public void A_seed_gives_the_published_sequence_of_its_algorithm()
    {
        // The top 24 bits of SplitMix64's first outputs for seed 0. If these change, so does every daily course.
        var random = new SeededRandom(0);

        Assert.Equal([0xe220a8, 0x6e789e, 0x06c45d], Enumerable.Range(0, 3).Select(_ => (int)(random.NextDouble() * (1 << 24))));
    }

    [Fact]
    public void Integer_draws_cover_their_range_without_its_upper_end()
    {
        var random = new SeededRandom(7);

        Assert.Equal([-2, -1, 0, 1, 2], Enumerable.Range(0, 200).Select(_ => random.Next(-2, 3)).Distinct().Order());
        // An empty range yields its lower bound instead of failing.
        Assert.Equal(4, random.Next(4, 4));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 6.25f)]
    [InlineData(2, 10)]
    [InlineData(3, 8)]
    [InlineData(9, 6)]
    public void A_curve_passes_through_its_keys_along_their_tangents_and_is_level_outside(float time, float value)
    {
        var curve = new KeyframeCurve(new Keyframe(0, 0), new Keyframe(2, 10), new Keyframe(4, 6));
        // The expected values fit a slope of 5 at key 0 and level keys after it: time 1 gives 5 +
        // 2/8 × 5 = 6.25, and time 3 gives 8, the plain mean of 10 and 6.
        curve.SmoothTangents(0);

        Assert.Equal(value, curve.Evaluate(time), 1e-4);
    }
}
