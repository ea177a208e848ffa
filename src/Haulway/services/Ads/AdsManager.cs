using Haulway.Engine;
using Haulway.Engine.Platform;
using Haulway.Foundation;
using Vantrel.Analytics;

namespace Haulway.Services;

/// <summary>Where every screen asks for an ad. It picks the ad platform, and puts our own promotion videos ahead of it.</summary>
public sealed class AdsManager : Component
{
    private const string NoPlatformMessage = "There is no ad platform";

    public static AdsManager? instance { get; private set; }

    /// <summary>Null before start-up has chosen one, and wherever the game runs without ads.</summary>
    public static IAdsPlatform? activeAdsPlatform { get; private set; }

    public static bool isAvailable => activeAdsPlatform?.isAvailable ?? false;

    public required CleverAdsSolutionsPlatformConfiguration _cleverAdsSolutionsPlatformConfiguration { private get; init; }

    /// <summary>Disabled until the remote configuration switches the promotion on.</summary>
    public required CrossPromoAdsPlatform _crossPromoAdsPlatform { private get; init; }

    /// <summary><paramref name="onCompleted"/> runs once the platform is ready, and so never where there is none.</summary>
    public static void InitializeAdsPlatform(Action? onCompleted)
    {
        if (instance is null)
            return;

        activeAdsPlatform = Device.Platform switch
        {
            PlatformKind.Android or PlatformKind.IPhone =>
                new CleverAdsSolutionsPlatform(instance._cleverAdsSolutionsPlatformConfiguration, onCompleted),
            PlatformKind.Editor => new EditorAdsPlatform(instance, onCompleted),
            _ => null,
        };
        if (activeAdsPlatform is not null)
            instance.SetUpCrossPromotion();
    }

    public static void LoadInterstitialAd() => activeAdsPlatform?.LoadInterstitialAd();

    public static void LoadRewardedAd()
    {
        if (RemoteConfig.isVantrelPromoEnabled && instance?._crossPromoAdsPlatform is { isAvailable: true } promo)
            promo.LoadRewardedAd();
        else
            activeAdsPlatform?.LoadRewardedAd();
    }

    public static void ShowInterstitialAd(Action<bool>? onClosed, Action<string>? onFailed)
    {
        Show(platform => platform.ShowInterstitialAd(OnClosed, onFailed), onFailed);

        void OnClosed(bool wasShown)
        {
            onClosed?.Invoke(wasShown);
            if (wasShown)
                Analytics.instance?.ReportEvent("interstitial_ad_shown");
        }
    }

    public static void ShowRewardedAd(Action? onCompleted, Action? onSkipped = null, Action<string>? onFailed = null)
    {
        if (instance?._crossPromoAdsPlatform is { isRewardedAdLoaded: true } promo)
            promo.ShowRewardedAd(OnPromoCompleted, onSkipped, onFailed);
        else
            Show(platform => platform.ShowRewardedAd(OnAdCompleted, onSkipped, onFailed), onFailed);

        void OnPromoCompleted()
        {
            onCompleted?.Invoke();
            GamePrefs.Set(GamePrefs.Keys.vantrelPromoShown, true);
            GamePrefs.Save();
            Analytics.instance?.ReportEvent("rewarded_crosspromo_ad_completed");
        }

        void OnAdCompleted()
        {
            onCompleted?.Invoke();
            Analytics.instance?.ReportEvent("rewarded_ad_completed");
        }
    }

    /// <summary>Says that the caller no longer wants the ad it asked for.</summary>
    public static void CancelShowing()
    {
        // None of the platforms can withdraw an ad once it has been asked for.
    }

    public static void SetBannerAdsStatus(bool status) => activeAdsPlatform?.SetBannerAdsStatus(status);

    protected override void OnCreate()
    {
        instance = this;
        Scenes.Keep(Object);
    }

    // The map holds a drive back until it hears of the ad, so a request that cannot start must still be answered.
    private static void Show(Action<IAdsPlatform> show, Action<string>? onFailed)
    {
        if (activeAdsPlatform is null)
        {
            onFailed?.Invoke(NoPlatformMessage);
            return;
        }

        try
        {
            show(activeAdsPlatform);
        }
        catch (Exception e)
        {
            onFailed?.Invoke(e.Message);
        }
    }

    private void SetUpCrossPromotion()
    {
        if (GamePrefs.Get<bool>(GamePrefs.Keys.vantrelPromoShown))
            return;

        if (RemoteConfig.isLoaded)
            ApplyCrossPromotionSetting();
        else
            RemoteConfig.WaitForConfigLoaded(_ => ApplyCrossPromotionSetting());
    }

    private void ApplyCrossPromotionSetting()
    {
        if (RemoteConfig.isVantrelPromoEnabled)
            _crossPromoAdsPlatform.Enabled = true;
    }
}
