namespace Haulway.Services;

/// <summary>Where the first page of a leaderboard lies.</summary>
public enum ScoreStart
{
    Top,
    AroundPlayer,
}
