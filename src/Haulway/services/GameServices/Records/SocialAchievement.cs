namespace Haulway.Services;

/// <summary>How far the player has come towards an achievement, from 0 to 100.</summary>
public sealed record SocialAchievement(string id, double percentCompleted);
