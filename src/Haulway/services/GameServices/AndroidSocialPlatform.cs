/*
 * Carries out the game's sign-in, cloud save, leaderboard and achievement requests through the
 * game-services SDK. Saves go through OpenSavedGame, which hands over the slot or null, and writes
 * are also held back until isSavedGameSynced is set. Score queries map the game's periods to the
 * SDK's with SpanOf and receive a ScorePage. The nested Leaderboard keeps the latest page, because
 * its token is needed to ask for the next one.
 */
using Haulway.Engine;

namespace Haulway.Services;

/// <summary>Game services through the SDK, with the one cloud slot and paged public leaderboards.</summary>
public sealed class AndroidSocialPlatform : SocialPlatform
{
    public const string SavedGameName = "Main";

    public override void Authenticate(Action<bool>? callback)
    {
        sdk.Activate();
        sdk.SignInSilently(status => callback?.Invoke(status == SignInStatus.Success));
    }

    public override void AuthenticateManually(Action<bool>? callback)
    {
        sdk.Activate();
        sdk.SignInInteractively(status => callback?.Invoke(status == SignInStatus.Success));
    }

    public override void ReadSavedGame(Action<byte[]?> callback) =>
        OpenSavedGame(slot =>
        {
            // Null tells the caller that the slot could not be opened, whereas an empty array
            // means a slot that was never written.
            if (slot is null)
                callback(null);
            else
                slot.Read(callback);
        });

    public override void WriteSavedGame(byte[] bytes, TimeSpan playedTime, Action<bool>? callback = null)
    {
        callback ??= IgnoreAnswer;
        // SocialPlatformInitializer clears this flag while it syncs and sets it once a profile is
        // chosen. Writing earlier could overwrite a cloud profile that the player has not yet
        // decided about.
        if (!isSavedGameSynced)
        {
            callback(false);
            return;
        }

        OpenSavedGame(slot =>
        {
            if (slot is null)
                callback(false);
            else
                slot.Commit(bytes, playedTime, $"Saved game at {Clock.LocalNow}", callback);
        });
    }

    public override void ShowLeaderboardUI(string id, SocialTimeScope timeScope) => sdk.ShowLeaderboard(id, SpanOf(timeScope));

    public override void LoadLeaderboard(LeaderboardRequest request, Action<SocialLeaderboard> callback)
    {
        var leaderboard = new Leaderboard(this, request);
        // The board is handed over whether or not the load found scores, so the caller has to
        // check its scores.
        leaderboard.LoadScores(_ => callback(leaderboard));
    }

    /// <summary>Loads a page of the service's usual size. An empty board gives no answer.</summary>
    public override void LoadScores(string id, SocialTimeScope timeScope, Action<SocialScore[]> callback) =>
        LoadLeaderboard(new LeaderboardRequest(id, default, timeScope), leaderboard =>
        {
            // The default range has from 0 and count 0, which asks for the top page at the usual
            // size. A failed load also ends here without an answer, since an invalid page holds an
            // empty array.
            if (leaderboard.scores is { Length: > 0 } scores)
                callback(scores);
        });

    public void LoadScores(
        string id, ScoreStart start, int rowCount, ScoreCollection collection, ScoreSpan timeSpan, Action<ScorePage> callback) =>
        sdk.LoadScores(id, start, rowCount, collection, timeSpan, callback);

    public void LoadMoreScores(ScorePageToken? pageToken, int rowCount, Action<ScorePage> callback) =>
        sdk.LoadMoreScores(pageToken, rowCount, callback);

    /// <summary>
    /// One row is enough, because the player's own score comes in a field of the page apart from
    /// its rows. The answer is null when the query fails or the player has no score.
    /// </summary>
    public override void LoadPlayerScore(string id, SocialTimeScope timeScope, Action<SocialScore?> callback) =>
        LoadScores(id, ScoreStart.AroundPlayer, 1, ScoreCollection.Public, SpanOf(timeScope),
            page => callback(page.isValid ? page.playerScore : null));

    public override void LoadBestScore(string id, SocialTimeScope timeScope, Action<SocialScore?> callback) =>
        LoadScores(id, ScoreStart.Top, 1, ScoreCollection.Public, SpanOf(timeScope),
            page => callback(page.isValid ? page.scores.FirstOrDefault() : null));

    public override void ReportScore(string id, long value, Action<bool>? callback = null) =>
        sdk.ReportScore(id, value, callback ?? IgnoreAnswer);

    /// <summary>
    /// Reads the player's current score and reports the sum: 40 on the board and a value of 5
    /// report 45, and no entry counts as 0. Subtracting 1 undoes SpanOf, so Daily (1) becomes Today
    /// (0).
    /// </summary>
    public void IncrementScore(string id, ScoreSpan timeSpan, long value, Action<bool>? callback) =>
        LoadPlayerScore(id, (SocialTimeScope)(timeSpan - 1), score => ReportScore(id, (score?.value ?? 0) + value, callback));

    public override void ShowAchievementsUI() => sdk.ShowAchievements();

    public override void SignOut()
    {
        // The account belongs to the device: a game cannot sign it out.
    }

    private static void OpenSavedGame(Action<ISavedGameSlot?> callback) => sdk.OpenSavedGame(SavedGameName, callback);

    /// <summary>
    /// Relies on both enums listing their periods in the same order, one apart: Today 0 becomes
    /// Daily 1, Week 1 becomes Weekly 2, AllTime 2 becomes AllTime 3.
    /// </summary>
    private static ScoreSpan SpanOf(SocialTimeScope timeScope) => (ScoreSpan)(timeScope + 1);

    private static void IgnoreAnswer(bool isSuccess)
    {
    }

    /// <summary>A public leaderboard that turns its pages by the SDK's tokens.</summary>
    public sealed class Leaderboard(AndroidSocialPlatform platform, LeaderboardRequest request) : SocialLeaderboard(request)
    {
        /// <summary>
        /// Null until the first answer, which leaves title and scores null and maxRange 0.
        /// </summary>
        private ScorePage? _scoreData;

        public override string? title => _scoreData?.title;
        public override uint maxRange => _scoreData?.approximateCount ?? 0;
        public override SocialScore? localUserScore => _scoreData?.playerScore;
        public override SocialScore[]? scores => _scoreData?.scores;

        public override void LoadScores(Action<bool>? onLoaded)
        {
            loading = true;
            var start = range.from < 0 ? ScoreStart.AroundPlayer : ScoreStart.Top;
            // A positive from only selects the next page. Its number is not sent, as the token of
            // the page held now decides where the rows go on.
            if (range.from > 0)
                platform.LoadMoreScores(_scoreData?.nextPage, range.count, Keep);
            else
                platform.LoadScores(id, start, range.count, ScoreCollection.Public, SpanOf(timeScope), Keep);

            void Keep(ScorePage page)
            {
                // The page is stored and loading cleared before the callback, which may read the
                // scores or start another load.
                _scoreData = page;
                loading = false;
                onLoaded?.Invoke(page.scores.Length > 0);
            }
        }

        public override void SetUserFilter(string[] userIds)
        {
            // Every query asks for the public collection.
        }
    }
}
