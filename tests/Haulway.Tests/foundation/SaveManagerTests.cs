/*
 * Checks when the save manager writes and how it counts played time. The constructor sets up a
 * fake wall clock, two managers and a current player; the tests then advance game time by frames
 * and wall time by the fake clock, independently of each other.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Microsoft.Extensions.Time.Testing;

namespace Haulway.Tests.Foundation;

public sealed class SaveManagerTests : CatalogueTest
{
    private readonly FakeTimeProvider clock = new();

    public SaveManagerTests()
    {
        Clock.Provider = clock;
        Scenes.Active.Add("SaveManager").Add<SaveManager>();
        // A second manager in the scene must not lead to a second write or count time twice.
        Scenes.Active.Add("Second").Add<SaveManager>();
        RunFrames();
        Player.instance = new Player { gameVersion = Application.Version };
    }

    [Fact]
    public void A_burst_of_requests_is_one_write_a_second_of_game_time_after_the_last()
    {
        for (var request = 0; request < 3; request++)
        {
            Player.instance.Save();
            RunSeconds(0.4);
        }
        Time.Scale = 0;
        RunSeconds(5);
        Time.Scale = 1;
        // 0.4 seconds have passed since the last request, so this makes 0.96 and the next step
        // 1.02. The five seconds with time stopped do not count.
        RunSeconds(0.56);
        Assert.False(Player.HasSave());

        RunSeconds(0.06);
        Assert.True(Player.HasSave());
        RunSeconds(3);
        // A second write would have moved the first file to the previous path.
        Assert.False(File.Exists(SaveFile.previousPath));
    }

    [Fact]
    public void Played_time_grows_by_the_wall_clock_between_saves()
    {
        // Each save adds the time since the one before it: 10 and then 5 seconds give 15.
        foreach (var seconds in new[] { 10, 5 })
        {
            clock.Advance(TimeSpan.FromSeconds(seconds));
            SaveManager.SaveNow();
        }

        Assert.Equal(TimeSpan.FromSeconds(15).Ticks, Player.instance.playedTimeTicks);
    }
}
