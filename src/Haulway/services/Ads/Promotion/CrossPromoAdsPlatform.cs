/*
 * Plays promotion videos through a single video player. The first enabling reads the list and
 * prepares the first clip, a show plays the prepared clip, and closing it reports the outcome and
 * prepares the next. The player's own prepared state serves as the loaded flag for both ad types.
 * EndShow is the common clean-up for closed and failed videos.
 */
using Haulway.Engine;
using Haulway.Engine.Platform;

namespace Haulway.Services;

/// <summary>Plays the remote configuration's promotion videos as ads, each once in a run and in their order.</summary>
public sealed class CrossPromoAdsPlatform : Component, IAdsPlatform
{
    private const float InterstitialShowSeconds = 5;
    private const float PollSeconds = 1;

    internal SceneObject _viewport = null!;
    internal SceneObject _closeButtonObject = null!;

    private PromoVideo[]? _promoVideos;
    private PromoVideo? _currentPromoVideo;
    /// <summary>
    /// Counts the videos taken for loading, not those seen, and so is also the index of the next
    /// one to take.
    /// </summary>
    private int _impressionsCount;
    private bool _isPreparing;
    private Action<bool>? _onShown;
    private Action<string>? _onFailed;

    public required IVideoPlayer _videoPlayer { private get; init; }

    /// <summary>
    /// Tells whether a video is left to load, not whether one can be shown. With three videos it
    /// turns false once the third is taken, though that one can still play when prepared. Before
    /// the list is read the comparison with null gives false.
    /// </summary>
    public bool isAvailable => _impressionsCount < _promoVideos?.Length;
    public bool isInterstitialAdLoaded => _videoPlayer.isPrepared;
    public bool isRewardedAdLoaded => _videoPlayer.isPrepared;

    public void LoadInterstitialAd() => LoadNextVideo();

    public void LoadRewardedAd() => LoadNextVideo();

    public void ShowInterstitialAd(Action<bool>? onClosed, Action<string>? onFailed)
    {
        Show(onClosed, onFailed);
        StartRoutine(ShowCloseButtonAfter(InterstitialShowSeconds));
    }

    public void ShowRewardedAd(Action? onCompleted, Action? onSkipped, Action<string>? onFailed) =>
        Show(isFinished => (isFinished ? onCompleted : onSkipped)?.Invoke(), onFailed);

    public void SetBannerAdsStatus(bool status)
    {
        // There are only videos.
    }

    public void OnAdClick()
    {
        if (_currentPromoVideo is not null)
            Device.OpenLink(_currentPromoVideo.storeUrl);
    }

    public void OnCloseButtonClick()
    {
        // Read before EndShow stops the player, after which every video would look finished. A
        // clip closed while still playing counts as skipped.
        var isFinished = !_videoPlayer.isPlaying;
        var onShown = _onShown;
        EndShow();
        onShown?.Invoke(isFinished);
        // Has to follow EndShow, because LoadNextVideo does nothing while the player still holds a
        // prepared video.
        LoadNextVideo();
    }

    protected override void OnEnable()
    {
        // The component can be enabled more than once, but the list must be read and the handlers
        // attached only once.
        if (_promoVideos is not null)
            return;

        // A missing list becomes an empty one, and OfType drops null entries.
        _promoVideos = [.. RemoteConfig.promoVideos?.OfType<PromoVideo>() ?? []];
        _videoPlayer.Prepared += () => _isPreparing = false;
        _videoPlayer.EndReached += () => _closeButtonObject.SetActive(true);
        _videoPlayer.Failed += OnVideoFailed;
        LoadNextVideo();
    }

    private void LoadNextVideo()
    {
        // Leaves a clip that is being prepared or waiting to be shown alone, so repeated load
        // requests don't use up videos.
        if (!isAvailable || _isPreparing || _videoPlayer.isPrepared)
            return;

        _currentPromoVideo = _promoVideos![_impressionsCount++];
        _isPreparing = true;
        _videoPlayer.url = _currentPromoVideo.videoUrl;
        _videoPlayer.Prepare();
    }

    private void Show(Action<bool>? onShown, Action<string>? onFailed)
    {
        (_onShown, _onFailed) = (onShown, onFailed);
        _viewport.SetActive(true);
        _videoPlayer.Play();
    }

    private IEnumerable<Wait> ShowCloseButtonAfter(float showSeconds)
    {
        // A clip shorter than the show time brings up the button by ending, and may be gone before the time is reached.
        var video = _currentPromoVideo;
        do
        {
            yield return Wait.RealSeconds(PollSeconds);
            // EndShow clears the current video, so a show that has ended, or a later clip in its
            // place, stops this routine before it can bring up the button.
            if (!ReferenceEquals(video, _currentPromoVideo))
                yield break;
        }
        while (_videoPlayer.time < showSeconds);

        _closeButtonObject.SetActive(true);
    }

    private void OnVideoFailed(string message)
    {
        // Taken before EndShow clears it. It is null when the video fails outside a show, and then
        // only the clean-up happens.
        var onFailed = _onFailed;
        EndShow();
        onFailed?.Invoke(message);
    }

    private void EndShow()
    {
        _videoPlayer.Stop();
        _videoPlayer.url = null;
        _currentPromoVideo = null;
        (_onShown, _onFailed) = (null, null);
        _viewport.SetActive(false);
        _closeButtonObject.SetActive(false);
    }
}
