/*
 * Plays each ServiceShots setup in Russian at 1024 by 768 and collects layout faults across the
 * shots before asserting, so one run names every screen that does not fit.
 */
using Haulway.Workbench;

namespace Haulway.Tests.Services;

public sealed class ServiceFitTests
{
    [Fact]
    public void Every_service_screen_fits_the_narrowest_window_in_a_wordy_language()
    {
        var faults = new List<string>();
        foreach (var shot in new ServiceShots().Shots)
        {
            using var game = Pilot.Start(shot.Setup with { SystemLanguage = "ru", Size = new(1024, 768) });
            shot.Play?.Invoke(game);
            faults.AddRange(game.Frames(2).LayoutFaults().Select(fault => $"{shot.Name}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
