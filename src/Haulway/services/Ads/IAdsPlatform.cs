namespace Haulway.Services;

/// <summary>A source of interstitial and rewarded ads.</summary>
public interface IAdsPlatform
{
    bool isAvailable { get; }
    bool isInterstitialAdLoaded { get; }
    bool isRewardedAdLoaded { get; }

    void LoadInterstitialAd();

    void LoadRewardedAd();

    /// <summary><paramref name="onClosed"/> hears whether the ad was really shown.</summary>
    void ShowInterstitialAd(Action<bool>? onClosed, Action<string>? onFailed);

    /// <summary>Exactly one of the three callbacks reports the outcome.</summary>
    void ShowRewardedAd(Action? onCompleted, Action? onSkipped, Action<string>? onFailed);

    void SetBannerAdsStatus(bool status);
}
