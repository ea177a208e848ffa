/*
 * Stands in for an ad network in the editor. Loading is a timer that sets a flag, and showing uses
 * up that flag, waits a little and opens a dialog whose two buttons choose the outcome. A rewarded
 * ad is loaded at start and again after each dialog, while an interstitial has to be requested.
 */
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>
/// Imitates a slow ad network with timers and the shared dialog, so that every ad flow can be tried without one.
/// </summary>
public sealed class EditorAdsPlatform : IAdsPlatform
{
    private const float LoadSeconds = 5;
    private const float ShowSeconds = 1;

    private readonly AdsManager _adsManager;

    public EditorAdsPlatform(AdsManager adsManager, Action? onInitialized)
    {
        // Assigned before the start begins, because LoadRewardedAd in the callback runs its timer
        // on this component.
        _adsManager = adsManager;
        ImitatedStart.Begin(() =>
        {
            Log.Info("EditorAdsPlatform initialized");
            LoadRewardedAd();
            onInitialized?.Invoke();
        });
    }

    public bool isAvailable => true;
    public bool isInterstitialAdLoaded { get; private set; }
    public bool isRewardedAdLoaded { get; private set; }

    public void LoadInterstitialAd() => InvokeAfterTime(() => isInterstitialAdLoaded = true, LoadSeconds);

    public void LoadRewardedAd() => InvokeAfterTime(() => isRewardedAdLoaded = true, LoadSeconds);

    public void ShowInterstitialAd(Action<bool>? onClosed, Action<string>? onFailed)
    {
        if (!isInterstitialAdLoaded)
        {
            Fail("Interstitial ad is not loaded", onFailed);
            return;
        }

        // Used up before the delay, so a second request during the one-second wait fails instead
        // of opening a second dialog.
        isInterstitialAdLoaded = false;
        InvokeAfterTime(() => PopupDialog.Show("Interstitial ad", Close, Close), ShowSeconds);

        // Both dialog buttons lead here, so an interstitial reports true whichever is pressed.
        void Close() => onClosed?.Invoke(true);
    }

    public void ShowRewardedAd(Action? onCompleted, Action? onSkipped, Action<string>? onFailed)
    {
        if (!isRewardedAdLoaded)
        {
            Fail("Rewarded ad is not loaded", onFailed);
            return;
        }

        isRewardedAdLoaded = false;
        // The first button gives the reward and the second skips it. Either way Close then starts
        // the next five-second load.
        InvokeAfterTime(() => PopupDialog.Show("Rewarded ad", () => Close(onCompleted), () => Close(onSkipped)), ShowSeconds);

        void Close(Action? outcome)
        {
            outcome?.Invoke();
            LoadRewardedAd();
        }
    }

    public void SetBannerAdsStatus(bool status)
    {
        // The game has no room for banners.
    }

    public void InvokeAfterTime(Action action, float seconds)
    {
        // This class is not a component and can't run routines itself, so it borrows the ads
        // manager's.
        _adsManager.StartRoutine(Delay());

        IEnumerable<Wait> Delay()
        {
            yield return Wait.RealSeconds(seconds);
            action();
        }
    }

    private static void Fail(string message, Action<string>? onFailed)
    {
        Log.Error(message);
        onFailed?.Invoke(message);
    }
}
