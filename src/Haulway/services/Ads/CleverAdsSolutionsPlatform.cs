/*
 * Wraps the ad mediation library for Android and iPhone. Construction passes the settings on, runs
 * a consent flow if none has been created yet, and then builds the manager, whose listener marks
 * the platform ready and asks for the first rewarded ad. Until then loads do nothing and shows
 * fail at once. A show only stores its callbacks and hands over to the manager. The manager's
 * events later pick the callback to run, with one stored set for interstitials and another for
 * rewarded ads.
 */
using Haulway.Engine.Platform;

namespace Haulway.Services;

/// <summary>The phones' ad platform: it runs the mediation's consent flow and turns its events into callbacks.</summary>
public sealed class CleverAdsSolutionsPlatform : IAdsPlatform
{
    private const string NotInitializedMessage = "CAS is not initialized";

    // The two big networks, by their numbers in the consent framework's lists.
    private const int FirstNetworkVendorId = 755;
    private const int SecondNetworkProviderId = 89;

    /// <summary>
    /// Static, so it outlives any one platform object. Once a flow exists, whoever started it, a
    /// new platform skips the form and goes straight to BuildManager, which hands this same flow to
    /// the library.
    /// </summary>
    private static AdConsentFlow? s_consentFlow;

    private IAdMediationManager? _manager;
    private bool _isInitialized;
    private Action<bool>? _onInterstitialAdClosed;
    private Action<string>? _onInterstitialAdFailed;
    private Action? _onRewardedAdCompleted;
    private Action? _onRewardedAdSkipped;
    private Action<string>? _onRewardedAdFailed;
    /// <summary>
    /// Reset by each ShowRewardedAd and set by RewardEarned, because the Closed event itself
    /// doesn't say whether the reward was earned.
    /// </summary>
    private bool _isRewardedAdCompleted;

    public CleverAdsSolutionsPlatform(CleverAdsSolutionsPlatformConfiguration configuration, Action? onInitialized)
    {
        Sdks.adMediation.targetAge = configuration.targetAge;
        Sdks.adMediation.isDebugModeEnabled = configuration.isDebugModeEnabled;
        if (s_consentFlow is null)
            ShowConsentFlow(configuration.privacyPolicyUrl, _ => BuildManager(configuration, onInitialized));
        else
            BuildManager(configuration, onInitialized);
    }

    /// <summary>The outcome of the last consent flow; all false until one has ended.</summary>
    public static ConsentResult consentResult { get; private set; }

    public bool isAvailable => _isInitialized;
    public bool isInterstitialAdLoaded { get; private set; }
    public bool isRewardedAdLoaded { get; private set; }

    /// <summary>
    /// Null until the build listener has run, even though _manager is assigned earlier. Loads and
    /// shows go through this property, so none reaches a manager that is still starting.
    /// </summary>
    private IAdMediationManager? readyManager => _isInitialized ? _manager : null;

    public static void ShowConsentFlow(string privacyPolicyUrl, Action<ConsentResult>? onCompleted)
    {
        var sdk = Sdks.adMediation;
        s_consentFlow = new AdConsentFlow(privacyPolicyUrl, status =>
        {
            // Anything but NotRequired counts as required, so Unavailable gives isRequired true
            // and isObtained false. The two vendor answers are read separately from the library,
            // because Obtained alone doesn't tell a yes from a no.
            consentResult = new ConsentResult(
                isRequired: status != AdConsentStatus.NotRequired,
                isObtained: status == AdConsentStatus.Obtained,
                hasGoogleConsent: sdk.HasVendorConsent(FirstNetworkVendorId),
                hasMetaConsent: sdk.HasAdditionalConsent(SecondNetworkProviderId));
            // The result is stored first, so a listener that reads consentResult instead of its
            // argument sees the same answer.
            onCompleted?.Invoke(consentResult);
        });
        sdk.ShowConsentIfRequired(s_consentFlow);
    }

    /// <summary>
    /// A request made before the platform is ready is dropped, not queued, so the caller has to ask
    /// again later.
    /// </summary>
    public void LoadInterstitialAd() => readyManager?.Load(AdType.Interstitial);

    public void LoadRewardedAd() => readyManager?.Load(AdType.Rewarded);

    public void ShowInterstitialAd(Action<bool>? onClosed, Action<string>? onFailed)
    {
        if (readyManager is not { } manager)
        {
            // Answered straight away and without storing the callbacks, since no manager event
            // would follow to use them.
            onFailed?.Invoke(NotInitializedMessage);
            return;
        }

        (_onInterstitialAdClosed, _onInterstitialAdFailed) = (onClosed, onFailed);
        manager.Show(AdType.Interstitial);
    }

    public void ShowRewardedAd(Action? onCompleted, Action? onSkipped, Action<string>? onFailed)
    {
        if (readyManager is not { } manager)
        {
            onFailed?.Invoke(NotInitializedMessage);
            return;
        }

        (_onRewardedAdCompleted, _onRewardedAdSkipped, _onRewardedAdFailed) = (onCompleted, onSkipped, onFailed);
        // Cleared before the show starts, or a reward from the previous ad would make a skipped
        // one count as completed.
        _isRewardedAdCompleted = false;
        manager.Show(AdType.Rewarded);
    }

    public void SetBannerAdsStatus(bool status)
    {
        // The game has no room for banners.
    }

    private void BuildManager(CleverAdsSolutionsPlatformConfiguration configuration, Action? onInitialized)
    {
        var appId = Device.Platform switch
        {
            PlatformKind.Android => configuration.androidId,
            PlatformKind.IPhone => configuration.iosId,
            _ => "",
        };
        var extras = new Dictionary<AdMediationExtra, string>
        {
            [AdMediationExtra.DataProcessing] = "LDU",
            [AdMediationExtra.AdvertiserTracking] = "0",
        };

        // An error counts as ready too: later shows then fail one by one, which every caller copes with.
        _manager = Sdks.adMediation.BuildManager(appId, s_consentFlow!, extras, _ =>
        {
            // Has to come before LoadRewardedAd, which goes through readyManager and would
            // otherwise do nothing. The listener runs in a later frame, so _manager and the event
            // handlers below are in place by then.
            _isInitialized = true;
            LoadRewardedAd();
            onInitialized?.Invoke();
        });
        _manager.Loaded += OnLoaded;
        _manager.RewardEarned += () => _isRewardedAdCompleted = true;
        // Closing carries no error, so null stands for a normal end and both kinds of ending share
        // one path.
        _manager.Closed += type => OnShowEnded(type, null);
        _manager.FailedToShow += OnShowEnded;
    }

    private void OnLoaded(AdType type)
    {
        if (type == AdType.Interstitial)
            isInterstitialAdLoaded = true;
        else
            isRewardedAdLoaded = true;
    }

    private void OnShowEnded(AdType type, string? error)
    {
        if (type == AdType.Interstitial)
            EndInterstitialAd(error);
        else
            EndRewardedAd(error);
    }

    private void EndInterstitialAd(string? error)
    {
        // Copied and cleared before either is invoked, so that a callback which starts another
        // show doesn't have its new callbacks wiped here.
        var (onClosed, onFailed) = (_onInterstitialAdClosed, _onInterstitialAdFailed);
        (_onInterstitialAdClosed, _onInterstitialAdFailed) = (null, null);
        isInterstitialAdLoaded = false;

        if (error is not null)
            onFailed?.Invoke(error);
        else
            onClosed?.Invoke(true);
    }

    private void EndRewardedAd(string? error)
    {
        // RewardEarned followed by Closed picks the completed callback, and Closed alone picks the
        // skipped one. With an error the pick is ignored and only onFailed runs.
        var (onClosed, onFailed) = (_isRewardedAdCompleted ? _onRewardedAdCompleted : _onRewardedAdSkipped, _onRewardedAdFailed);
        (_onRewardedAdCompleted, _onRewardedAdSkipped, _onRewardedAdFailed) = (null, null, null);

        if (error is not null)
            onFailed?.Invoke(error);
        else
            onClosed?.Invoke();

        isRewardedAdLoaded = false;
        // Rewarded ads are requested again after each show, failed ones included. Interstitials
        // are not: they wait for a call to LoadInterstitialAd.
        LoadRewardedAd();
    }

    /// <summary>What the player has agreed to, and whether they had to be asked.</summary>
    public readonly record struct ConsentResult(bool isRequired, bool isObtained, bool hasGoogleConsent, bool hasMetaConsent);
}
