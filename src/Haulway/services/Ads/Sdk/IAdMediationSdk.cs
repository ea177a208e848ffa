namespace Haulway.Services;

/// <summary>What the game needs of an ad-mediation library. It answers on the main thread.</summary>
public interface IAdMediationSdk
{
    int targetAge { get; set; }
    bool isDebugModeEnabled { get; set; }

    /// <summary>Asks the player only where consent is required and still missing. The flow's listener always runs.</summary>
    void ShowConsentIfRequired(AdConsentFlow flow);

    /// <summary>Whether the stored consent string grants this vendor.</summary>
    bool HasVendorConsent(int vendorId);

    /// <summary>Whether the additional-consent list grants this provider.</summary>
    bool HasAdditionalConsent(int providerId);

    /// <summary>The listener runs in a later frame, with an error text or null.</summary>
    IAdMediationManager BuildManager(
        string appId, AdConsentFlow consentFlow, IReadOnlyDictionary<AdMediationExtra, string> extras, Action<string?> onBuilt);
}
