namespace Haulway.Services;

/// <summary>Privacy options that the mediation passes on to its second ad network.</summary>
public enum AdMediationExtra
{
    DataProcessing,
    AdvertiserTracking,
}
