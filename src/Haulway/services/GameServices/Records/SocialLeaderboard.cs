namespace Haulway.Services;

/// <summary>A leaderboard with the page that was loaded last.</summary>
public abstract class SocialLeaderboard(SocialPlatform.LeaderboardRequest request)
{
    public string id { get; } = request.id;
    public SocialUserScope userScope { get; } = request.userScope;
    public SocialTimeScope timeScope { get; } = request.timeScope;
    public SocialRange range { get; set; } = request.range;
    public bool loading { get; protected set; }

    public abstract string? title { get; }

    /// <summary>Roughly how many entries the whole board has.</summary>
    public abstract uint maxRange { get; }

    public abstract SocialScore? localUserScore { get; }

    public abstract SocialScore[]? scores { get; }

    /// <summary>Loads the page that <see cref="range"/> names, and answers whether it holds any score.</summary>
    public abstract void LoadScores(Action<bool>? onLoaded);

    public abstract void SetUserFilter(string[] userIds);
}
