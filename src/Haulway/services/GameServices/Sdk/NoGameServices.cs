/*
 * Answers game-services requests with failure, so callers need no separate path for a missing
 * service. The callbacks run inside the call itself, before it returns, so a caller must have its
 * state ready beforehand. Methods without a callback do nothing.
 */
namespace Haulway.Services;

/// <summary>Game services where there are none: nobody is signed in, and every request fails at once.</summary>
internal sealed class NoGameServices : IGameServicesSdk
{
    public bool isSignedIn => false;
    public string localUserId => "";

    public void Activate() { }

    /// <summary>
    /// AndroidSocialPlatform counts only Success as signed in, so this status becomes false there.
    /// </summary>
    public void SignInSilently(Action<SignInStatus> callback) => callback(SignInStatus.InternalError);

    public void SignInInteractively(Action<SignInStatus> callback) => callback(SignInStatus.InternalError);

    /// <summary>
    /// A null slot makes a read answer null and a write answer false.
    /// </summary>
    public void OpenSavedGame(string name, Action<ISavedGameSlot?> callback) => callback(null);

    /// <summary>
    /// The shared invalid page has an empty score array, not null, so its length can be read
    /// without checking isValid.
    /// </summary>
    public void LoadScores(
        string boardId, ScoreStart start, int rowCount, ScoreCollection collection, ScoreSpan span, Action<ScorePage> callback) =>
        callback(ScorePage.invalid);

    public void LoadMoreScores(ScorePageToken? token, int rowCount, Action<ScorePage> callback) => callback(ScorePage.invalid);

    public void ReportScore(string boardId, long value, Action<bool> callback) => callback(false);

    public void LoadUsers(string[] userIds, Action<SocialUserProfile[]?> callback) => callback(null);

    public void LoadAchievements(Action<SocialAchievement[]?> callback) => callback(null);

    public void ReportProgress(string achievementId, double percent, Action<bool> callback) => callback(false);

    public void ShowLeaderboard(string boardId, ScoreSpan span) { }

    public void ShowAchievements() { }

    public void ShowSavedGames(string title, int maxCount, bool canCreate, bool canDelete) { }
}
