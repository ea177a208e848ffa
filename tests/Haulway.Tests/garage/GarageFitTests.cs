/*
 * Starts a new game at 1024 by 768 for each garage and popup shot, in English and in Russian, and
 * reports a layout fault under the shot's name.
 */
using Haulway.Workbench;

namespace Haulway.Tests.Garage;

public sealed class GarageFitTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_garage_screen_and_popup_fits_the_narrowest_window(string language)
    {
        foreach (var shot in new GarageShots().Shots.Concat(new PopupShots().Shots))
        {
            using var game = Pilot.Start(shot.Setup with { SystemLanguage = language, Size = new(1024, 768) });
            shot.Play?.Invoke(game);

            Assert.Empty(game.LayoutFaults().Select(fault => $"{shot.Name}: {fault}"));
        }
    }
}
