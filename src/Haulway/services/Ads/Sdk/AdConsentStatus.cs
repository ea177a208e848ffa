namespace Haulway.Services;

/// <summary>How the consent flow ended. Obtained means that the player has answered, whether yes or no.</summary>
public enum AdConsentStatus
{
    NotRequired,
    Obtained,
    Unavailable,
}
