namespace Haulway.Services;

/// <summary>How the game presents itself to the ad mediation.</summary>
public readonly record struct CleverAdsSolutionsPlatformConfiguration(
    string androidId, string iosId, string privacyPolicyUrl, int targetAge, bool isDebugModeEnabled);
