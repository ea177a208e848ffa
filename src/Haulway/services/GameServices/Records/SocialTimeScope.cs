namespace Haulway.Services;

/// <summary>The period that a leaderboard ranks.</summary>
public enum SocialTimeScope
{
    Today,
    Week,
    AllTime,
}
