/*
 * Tests the local store of scores, saved games and achievements, and the worker that writes to it
 * in the background. Each test opens a database in a temporary folder of its own and signs in one
 * player, whose id the calls need. Times are passed in explicitly, so that periods and ranks do
 * not depend on the real clock.
 */
using Haulway.LocalServices;
using Haulway.LocalServices.GameServices;
using Haulway.Services;

namespace Haulway.Tests.LocalServices;

public sealed class ServicesDatabaseTests : IDisposable
{
    private static readonly DateTime SaturdayNoon = new(2025, 3, 15, 12, 0, 0, DateTimeKind.Utc);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("haulway-");
    private readonly ServicesDatabase database;
    private readonly string me;

    public ServicesDatabaseTests()
    {
        database = new ServicesDatabase(folder.FullName);
        me = database.SignIn("Me").id;
    }

    public void Dispose()
    {
        // The database goes first, since its files lie in the folder that is deleted next.
        database.Dispose();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(ScoreSpan.Daily, 18.9, 50L)]
    [InlineData(ScoreSpan.Daily, 19, null)]
    [InlineData(ScoreSpan.Weekly, 18.9, 70L)]
    [InlineData(ScoreSpan.Weekly, 19, null)]
    [InlineData(ScoreSpan.AllTime, 1000, 90L)]
    public void A_period_keeps_its_best_score_and_ends_at_seven_UTC(ScoreSpan span, double hoursLater, long? best)
    {
        // From Saturday noon, 19 hours lead to Sunday 07:00, where both the day and the week end.
        // That week began on the Sunday before at 07:00, so the 70 of six days ago counts and the
        // 90 of seven days ago is left to the all-time list.
        foreach (var (daysAgo, value) in new[] { (7, 90), (6, 70), (0, 40), (0, 50), (0, 30) })
            database.ReportScore("board", me, value, SaturdayNoon.AddDays(-daysAgo));

        Assert.Equal(best, database.ReadStandings("board", span, SaturdayNoon.AddHours(hoursLater), me, 0, 1).Own?.Value);
    }

    [Fact]
    public void Equal_scores_rank_by_who_was_first_and_a_page_can_centre_on_the_player()
    {
        // Signing in again under the same name must give the same id, or Me would have no score
        // here. By minute the order is First, Second, Me, Fourth, Last, so a page of three around
        // rank 3 holds ranks 2 to 4.
        foreach (var (name, minute) in new[] { ("Me", 3), ("Last", 9), ("First", 0), ("Second", 1), ("Fourth", 4) })
            database.ReportScore("board", database.SignIn(name).id, 100, SaturdayNoon.AddMinutes(minute));

        var page = database.ReadStandings("board", ScoreSpan.Daily, SaturdayNoon, me, rowsBefore: null, 3).Page;

        Assert.Equal([2, 3, 4], page.Select(entry => entry.Rank));
        Assert.Equal(
            ["Second", "Me", "Fourth"], database.FindPlayers(page.Select(entry => entry.Player)).Select(user => user.userName));
    }

    [Theory]
    [InlineData("stored", 1, "new")]
    [InlineData("older", 1, "stored")]
    [InlineData("older", 9, "new")]
    public void Only_a_conflict_is_settled_by_played_time(string seenRevision, int hoursPlayed, string kept)
    {
        database.CommitSavedGame(me, new("Main", "stored", [1], TimeSpan.FromHours(5), ""), null);

        // If the revision seen is the stored one there is no conflict, and even 1 hour replaces 5.
        // Otherwise the longer played time wins: 1 hour loses to 5, 9 hours win.
        database.CommitSavedGame(me, new("Main", "new", [2], TimeSpan.FromHours(hoursPlayed), ""), seenRevision);

        Assert.Equal(kept, database.ListSavedGames(me).Single().Revision);
    }

    [Fact]
    public void Achievement_progress_is_never_taken_back()
    {
        database.ReportProgress(me, "drive", 60);
        database.ReportProgress(me, "drive", 10);

        Assert.Equal(60, database.ListAchievements(me).Single().percentCompleted);
    }

    [Fact]
    public void The_worker_holds_up_no_frame_and_finishes_its_writes_before_the_game_ends()
    {
        using var diskIsFree = new ManualResetEventSlim();
        var worker = new ServiceWorker(waitsForEachJob: false);

        // Jobs run in order, so this one holds back the next until the event is set. The limit of
        // 10 seconds keeps a worker that ran it on the calling thread from blocking the test for
        // good.
        worker.Do(() => diskIsFree.Wait(TimeSpan.FromSeconds(10)));
        worker.Do(() => database.ReportProgress(me, "drive", 60));
        Assert.Empty(database.ListAchievements(me));

        diskIsFree.Set();
        // Disposing waits for the queued jobs, so the write is there to be read straight
        // afterwards.
        worker.Dispose();
        Assert.Single(database.ListAchievements(me));
    }
}
