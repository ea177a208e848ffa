namespace Haulway.Services;

/// <summary>A player as game services know them.</summary>
public sealed record SocialUserProfile(string id, string userName);
