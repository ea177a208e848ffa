namespace Haulway.Services;

/// <summary>The SDK's answer to a score query.</summary>
public sealed record ScorePage(
    bool isValid, string title, uint approximateCount, SocialScore? playerScore, SocialScore[] scores, ScorePageToken? nextPage)
{
    public static readonly ScorePage invalid = new(false, "", 0, null, [], null);
}
