namespace Haulway.Services;

/// <summary>One run of the mediation's consent form.</summary>
public sealed record AdConsentFlow(string privacyPolicyUrl, Action<AdConsentStatus> onCompleted);
