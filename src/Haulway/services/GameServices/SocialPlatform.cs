namespace Haulway.Services;

/// <summary>The player's game-services account: sign-in, the cloud saved game, leaderboards and achievements.</summary>
public abstract class SocialPlatform
{
    private static SocialPlatform? _current;

    private readonly Dictionary<string, SocialAchievement> achievements = [];

    public static SocialPlatform current => _current ??= new AndroidSocialPlatform();

    public virtual bool isAuthenticated => sdk.isSignedIn;

    public virtual string localUserId => sdk.localUserId;

    /// <summary>
    /// Whether this run has compared the live profile with the cloud's. Until it has, the slot may hold progress that
    /// we have never seen, and nothing is written to it.
    /// </summary>
    public bool isSavedGameSynced { get; set; }

    protected static IGameServicesSdk sdk => Sdks.gameServices;

    /// <summary>Signs in without asking the player anything.</summary>
    public abstract void Authenticate(Action<bool>? callback);

    /// <summary>Signs in through the service's own screen.</summary>
    public abstract void AuthenticateManually(Action<bool>? callback);

    /// <summary>Answers null when the slot could not be read, and no bytes when it is empty.</summary>
    public abstract void ReadSavedGame(Action<byte[]?> callback);

    public abstract void WriteSavedGame(byte[] bytes, TimeSpan playedTime, Action<bool>? callback = null);

    public abstract void ShowLeaderboardUI(string id, SocialTimeScope timeScope);

    public abstract void LoadLeaderboard(LeaderboardRequest request, Action<SocialLeaderboard> callback);

    public abstract void LoadScores(string id, SocialTimeScope timeScope, Action<SocialScore[]> callback);

    public abstract void LoadPlayerScore(string id, SocialTimeScope timeScope, Action<SocialScore?> callback);

    public abstract void LoadBestScore(string id, SocialTimeScope timeScope, Action<SocialScore?> callback);

    public virtual void LoadUsers(string[] userIds, Action<SocialUserProfile[]?> callback) => sdk.LoadUsers(userIds, callback);

    public abstract void ReportScore(string id, long value, Action<bool>? callback = null);

    public abstract void ShowAchievementsUI();

    public virtual void LoadAchievements(Action<bool, Dictionary<string, SocialAchievement>>? callback) =>
        sdk.LoadAchievements(loaded =>
        {
            foreach (var achievement in loaded ?? [])
                achievements[achievement.id] = achievement;
            callback?.Invoke(loaded is not null, achievements);
        });

    /// <summary>Reports a percentage. While signed out nothing is sent and the callback never runs.</summary>
    public virtual void UpdateAchievement(string id, double progress, Action<bool> callback)
    {
        if (isAuthenticated)
            sdk.ReportProgress(id, progress, callback);
    }

    /// <summary>Reports the entries one after the other, in the background.</summary>
    public virtual void UpdateAchievements(AchievementProgress[] achievementDatas)
    {
        if (isAuthenticated)
            AchievementUpload.Start(this, achievementDatas);
    }

    public abstract void SignOut();

    /// <summary>A percentage, from 0 to 100, to report for an achievement.</summary>
    public readonly struct AchievementProgress(string id, double progress)
    {
        public AchievementProgress(string id, double currentSteps, double targetSteps)
            : this(id, currentSteps / targetSteps * 100)
        {
        }

        public string id { get; } = id;
        public double progress { get; } = Math.Clamp(progress, 0, 100);
    }

    /// <summary>Which page of which leaderboard to load.</summary>
    public readonly record struct LeaderboardRequest(
        string id,
        SocialRange range,
        SocialTimeScope timeScope,
        SocialUserScope userScope = SocialUserScope.Global,
        string[]? userIds = null);
}
