/*
 * Answers the game's calls for sign-in, cloud saves, leaderboards and achievements from
 * ServicesDatabase. Signing in sets the player, and database jobs for that player go through
 * DoAsPlayer or AskAsPlayer, which hand them to the worker, or answer false or null at once while
 * nobody is signed in. LoadPage and ToPage turn the standings into the pages and tokens that the
 * leaderboard calls give back. The show methods pass this object to screens.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.LocalServices.Screens;
using Haulway.Services;

namespace Haulway.LocalServices.GameServices;

/// <summary>Game services over a database on this machine. Its players are whoever has played with the same folder.</summary>
public sealed class LocalGameServices(ServicesDatabase database, string playerName, ServiceWorker worker) : IGameServicesSdk
{
    private const int UsualPageSize = 25;
    /// <summary>
    /// A decimal, so that the division keeps the metres: 12345 becomes 12.345, where whole numbers
    /// would give 12.
    /// </summary>
    private const decimal MetresPerKilometre = 1000;

    /// <summary>
    /// One slot object is kept for each name, since it remembers the revision it last met, by which
    /// a commit tells a conflict.
    /// </summary>
    private readonly Dictionary<string, LocalSavedGameSlot> slots = [];
    private SocialUserProfile? player;

    public bool isSignedIn => player is not null;
    public string localUserId => player?.id ?? "";

    public void Activate()
    {
        // The database opens itself on first use, and again after a failure.
    }

    public void SignInSilently(Action<SignInStatus> callback) =>
        worker.Ask(() => database.SignIn(playerName), found =>
        {
            // A null result also clears a player who was signed in before, so isSignedIn follows
            // the latest attempt.
            player = found;
            callback(found is null ? SignInStatus.InternalError : SignInStatus.Success);
        });

    public void SignInInteractively(Action<SignInStatus> callback) =>
        SignInScreen.Show(playerName, () => SignInSilently(callback), () => callback(SignInStatus.Cancelled));

    // Answered at once, so that the save made as the game quits still reaches the worker.
    public void OpenSavedGame(string name, Action<ISavedGameSlot?> callback)
    {
        if (player is not null && !slots.ContainsKey(name))
            slots[name] = new LocalSavedGameSlot(database, player.id, name, worker);
        callback(player is null ? null : slots[name]);
    }

    /// <summary>
    /// Null for the rows before asks for the page around the player. At rank 40 with 25 rows, 40 -
    /// 1 - 12 = 27 rows are skipped, which gives ranks 28 to 52.
    /// </summary>
    public void LoadScores(
        string boardId, ScoreStart start, int rowCount, ScoreCollection collection, ScoreSpan span, Action<ScorePage> callback) =>
        LoadPage(boardId, span, start == ScoreStart.Top ? 0 : null, rowCount, callback);

    public void LoadMoreScores(ScorePageToken? token, int rowCount, Action<ScorePage> callback)
    {
        if (token is null)
            callback(ScorePage.invalid);
        else
            LoadPage(token.boardId, token.span, token.rowsBefore, rowCount, callback);
    }

    public void ReportScore(string boardId, long value, Action<bool> callback)
    {
        // Taken here and not in the job, so that a score counts for the day it was reported on
        // even if the worker gets to it later.
        var now = Clock.UtcNow;
        DoAsPlayer(id => database.ReportScore(boardId, id, value, now), callback);
    }

    public void LoadUsers(string[] userIds, Action<SocialUserProfile[]?> callback) =>
        AskAsPlayer(_ => database.FindPlayers(userIds), callback);

    public void LoadAchievements(Action<SocialAchievement[]?> callback) => AskAsPlayer(database.ListAchievements, callback);

    public void ReportProgress(string achievementId, double percent, Action<bool> callback) =>
        DoAsPlayer(id => database.ReportProgress(id, achievementId, percent), callback);

    public void ShowLeaderboard(string boardId, ScoreSpan span) => LeaderboardScreen.Show(this, boardId, span);

    public void ShowAchievements() => AchievementsScreen.Show(this);

    // A new slot would be one that the game never reads, so the screen does not offer to create any.
    public void ShowSavedGames(string title, int maxCount, bool canCreate, bool canDelete) =>
        SavedGamesScreen.Show(this, title, maxCount, canDelete);

    public void ListSavedGames(Action<List<SavedGame>?> callback) => AskAsPlayer(database.ListSavedGames, callback);

    public void DeleteSavedGame(string name, Action<bool> callback) =>
        DoAsPlayer(id => database.DeleteSavedGame(id, name), callback);

    internal static string TitleOf(string boardId) => Localization.GetString($"Board_{boardId}");

    // The best truckers' money reads as it does in the game's own list of that board.
    private static string Format(string boardId, long value) => boardId == SocialIds.leaderboard_best_truckers
        ? SocialLeaderboardWindow.WriteScore(SocialLeaderboardWindow.BestTruckersScoreFormat, value, "")
        : Numbers.Write($"{value / MetresPerKilometre:F3} {Localization.GetString("km")}");

    private static ScorePage ToPage(string boardId, ScoreSpan span, Standings standings)
    {
        // Ranks run from 1 without gaps or ties, so the last rank shown is also the number of rows
        // before the next page. With 60 players and a page ending at 52, the token carries 52 and
        // the next page starts at 53. An empty page counts as the end and gets no token.
        var lastRank = standings.Page.Count > 0 ? standings.Page[^1].Rank : standings.Total;
        return new ScorePage(
            isValid: true,
            TitleOf(boardId),
            (uint)standings.Total,
            standings.Own is null ? null : ToScore(standings.Own),
            [.. standings.Page.Select(ToScore)],
            lastRank < standings.Total ? new ScorePageToken(boardId, span, lastRank) : null);

        SocialScore ToScore(Standings.Entry entry) => new(entry.Value, entry.Rank, entry.Player, Format(boardId, entry.Value));
    }

    private void LoadPage(string boardId, ScoreSpan span, int? rowsBefore, int rowCount, Action<ScorePage> callback)
    {
        var now = Clock.UtcNow;
        AskAsPlayer(
            id => database.ReadStandings(boardId, span, now, id, rowsBefore, rowCount > 0 ? rowCount : UsualPageSize),
            standings => callback(standings is null ? ScorePage.invalid : ToPage(boardId, span, standings)));
    }

    private void DoAsPlayer(Action<string> job, Action<bool> callback)
    {
        // The id is taken out before the job is handed over, so a later sign-in cannot change whom
        // the job writes for.
        if (player is { id: var id })
            worker.Do(() => job(id), callback);
        else
            callback(false);
    }

    /// <summary>
    /// T is a class so that null can stand for no answer, which LoadPage turns into an invalid
    /// page.
    /// </summary>
    private void AskAsPlayer<T>(Func<string, T> job, Action<T?> callback) where T : class
    {
        if (player is { id: var id })
            worker.Ask(() => job(id), callback);
        else
            callback(null);
    }
}
