namespace Haulway.Services;

/// <summary>The kinds of full-screen ad.</summary>
public enum AdType
{
    Interstitial,
    Rewarded,
}
