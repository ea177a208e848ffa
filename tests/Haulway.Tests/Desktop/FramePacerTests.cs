/*
 * Checks frame pacing on a fake clock, which only the simulated work and the pacer's sleep
 * callback move forward, so the results do not depend on the machine's speed.
 */
using Haulway.Desktop;
using Microsoft.Extensions.Time.Testing;

namespace Haulway.Tests.Desktop;

public sealed class FramePacerTests
{
    private readonly FakeTimeProvider clock = new();

    [Theory]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(60)]
    public void Frames_keep_the_rate_though_every_sleep_runs_over(int rate)
    {
        // Each sleep runs 1 ms over. Uncorrected, that would add about 60 ms in a second at 60
        // frames, far beyond the 2 ms allowed.
        var pacer = new FramePacer(clock, time => clock.Advance(time + TimeSpan.FromMilliseconds(1)));

        var seconds = Enumerable.Range(0, rate).Sum(frame => Frame(pacer, rate, workMilliseconds: frame % 10));

        Assert.Equal(1, seconds, 0.002);
    }

    [Fact]
    public void A_stall_is_not_followed_by_a_rush_of_short_frames()
    {
        var pacer = new FramePacer(clock, clock.Advance);

        Assert.Equal(0.5, Frame(pacer, 50, workMilliseconds: 500), 0.001);
        // A pacer that tried to make up the 480 ms lost would return less than the full 20 ms
        // here.
        Assert.Equal(0.02, Frame(pacer, 50, workMilliseconds: 1), 0.001);
    }

    private float Frame(FramePacer pacer, int rate, int workMilliseconds)
    {
        clock.Advance(TimeSpan.FromMilliseconds(workMilliseconds));
        return pacer.WaitForFrame(rate);
    }
}
