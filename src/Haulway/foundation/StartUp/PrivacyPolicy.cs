namespace Haulway.Foundation;

/// <summary>The privacy policy, which ships with the game.</summary>
public static class PrivacyPolicy
{
    /// <summary>For <see cref="Engine.Platform.Device.OpenOwnLink"/>.</summary>
    public const string Url = "services/privacy-policy.html";
}
