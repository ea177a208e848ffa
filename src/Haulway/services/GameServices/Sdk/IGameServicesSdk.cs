namespace Haulway.Services;

/// <summary>What the game needs of a game-services client. Every call answers once, on the main thread.</summary>
public interface IGameServicesSdk
{
    bool isSignedIn { get; }

    /// <summary>Empty while signed out.</summary>
    string localUserId { get; }

    /// <summary>Readies the client. Called before every sign-in.</summary>
    void Activate();

    void SignInSilently(Action<SignInStatus> callback);

    void SignInInteractively(Action<SignInStatus> callback);

    /// <summary>
    /// Opens a slot at the service itself, never from a cache; of two conflicting versions the longer played is kept.
    /// Answers null on failure.
    /// </summary>
    void OpenSavedGame(string name, Action<ISavedGameSlot?> callback);

    /// <summary>A row count of 0 asks for a page of the service's usual size.</summary>
    void LoadScores(
        string boardId, ScoreStart start, int rowCount, ScoreCollection collection, ScoreSpan span, Action<ScorePage> callback);

    void LoadMoreScores(ScorePageToken? token, int rowCount, Action<ScorePage> callback);

    void ReportScore(string boardId, long value, Action<bool> callback);

    /// <summary>Answers null on failure.</summary>
    void LoadUsers(string[] userIds, Action<SocialUserProfile[]?> callback);

    /// <summary>Answers null on failure.</summary>
    void LoadAchievements(Action<SocialAchievement[]?> callback);

    void ReportProgress(string achievementId, double percent, Action<bool> callback);

    void ShowLeaderboard(string boardId, ScoreSpan span);

    void ShowAchievements();

    void ShowSavedGames(string title, int maxCount, bool canCreate, bool canDelete);
}
