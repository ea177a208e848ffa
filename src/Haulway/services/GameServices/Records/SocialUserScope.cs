namespace Haulway.Services;

/// <summary>Whose scores a leaderboard ranks.</summary>
public enum SocialUserScope
{
    Global,
    FriendsOnly,
}
