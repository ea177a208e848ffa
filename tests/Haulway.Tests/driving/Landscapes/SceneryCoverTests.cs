/*
 * Captures a coal yard twice, first as the game sets it up and then with the background's single
 * cover disabled, and requires the two pictures to agree within a small tolerance per colour
 * channel.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Workbench;

namespace Haulway.Tests.Driving;

public sealed class SceneryCoverTests
{
    // Out of 255, in any channel of any pixel.
    private const int Unnoticeable = 8;

    [Fact]
    public void A_yard_looks_the_same_without_the_landscape_behind_its_fence()
    {
        using var game = Pilot.Start(Profiles.InUnloadingYard("Coal", amount: 4));
        var spared = game.Look().Rgba.ToArray();

        Assert.Single(Scenes.Find<BackgroundManager>()!.covers).Enabled = false;
        var whole = game.Look().Rgba.ToArray();

        Assert.InRange(spared.Zip(whole, (a, b) => Math.Abs(a - b)).Max(), 0, Unnoticeable);
    }
}
