/*
 * Checks Differential.Share for two wheels: an even share is 1, so -30 of -40 gives 1.5; opposed
 * effort gives 0.
 */
using Haulway.Vehicles;

namespace Haulway.Tests.Vehicles;

public sealed class DifferentialTests
{
    [Theory]
    [InlineData(-30, -40, -1, 1.5)]
    [InlineData(10, -40, -1, 0)]
    [InlineData(-5, 0, -1, 2)]
    [InlineData(0, 0, 0, 0)]
    public void A_wheel_has_a_share_even_of_nothing_and_in_neutral(float value, float total, int dir, float share) =>
        Assert.Equal(share, Differential.Share(value, total, wheelCount: 2, dir));
}
