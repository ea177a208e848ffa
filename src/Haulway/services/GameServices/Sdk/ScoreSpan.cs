namespace Haulway.Services;

/// <summary>The SDK's periods, each one above its <see cref="SocialTimeScope"/>.</summary>
public enum ScoreSpan
{
    Daily = 1,
    Weekly,
    AllTime,
}
