/*
 * Fetches the video at url over HTTP, writes it to one file, has ffmpeg check it and read out its
 * sound, then shows its pictures alongside that sound. Prepare starts the first half as a routine,
 * which ends in Prepared or Failed; Play needs isPrepared and starts the second, which ends in
 * EndReached or Failed. Both routines carry the token of the current stopping source. Stop cancels
 * that source and puts a new one in its place, so one player can be prepared again and again.
 */
using Haulway.Engine;
using Haulway.Engine.Audio;
using Haulway.Engine.Platform;
using Haulway.Services;

namespace Haulway.LocalServices.Video;

/// <summary>Downloads a video and plays it, with its sound, through ffmpeg. Where there is no ffmpeg, preparing fails.</summary>
public sealed class FfmpegVideoPlayer : Component, IVideoPlayer
{
    private const float DownloadSeconds = 60;

    private readonly string downloadPath;
    private readonly Ffmpeg ffmpeg;
    private readonly AudioSource sound;
    private CancellationTokenSource stopping = new();
    private PictureStream? pictures;

    private FfmpegVideoPlayer(string program, string downloadPath, AudioSource sound)
    {
        this.downloadPath = downloadPath;
        this.sound = sound;
        ffmpeg = new Ffmpeg(program, downloadPath);
    }

    public event Action? Prepared;
    public event Action? EndReached;
    public event Action<string>? Failed;

    public string? url { get; set; }
    public bool isPrepared { get; private set; }
    public bool isPlaying { get; private set; }
    /// <summary>
    /// Counted from the pictures shown, not from a clock, so it lags when decoding does and keeps
    /// its last value after the end until Stop.
    /// </summary>
    public double time => pictures?.SecondsShown ?? 0;
    public VideoFrame? frame => pictures?.Current is { } rgba ? new VideoFrame(rgba, Ffmpeg.Width, Ffmpeg.Height) : null;

    /// <summary>A player that lasts for the whole run, and keeps its one download in the given folder.</summary>
    public static FfmpegVideoPlayer Create(string program, string folder)
    {
        var host = new SceneObject("VideoPlayer");
        var player = host.Add(
            new FfmpegVideoPlayer(program, Path.Combine(folder, "PromoVideo.download"), host.Add<AudioSource>()));
        Scenes.Keep(host);
        Application.Quitting += player.Stop;
        return player;
    }

    public void Prepare()
    {
        Stop();
        StartRoutine(PrepareRoutine(stopping.Token));
    }

    public void Play()
    {
        if (!isPrepared)
            Failed?.Invoke("No video is prepared");
        else if (!isPlaying)
            StartRoutine(PlayRoutine(stopping.Token));
    }

    public void Stop()
    {
        // The routines go before the token is cancelled. Otherwise PrepareRoutine could wake to a
        // cancelled task and report a failure for what was only a stop.
        StopAllRoutines();
        stopping.Cancel();
        // A cancelled source stays cancelled, so the next Prepare or Play needs a fresh one.
        stopping = new();
        sound.Stop();
        sound.Clip = null;
        pictures = null;
        isPrepared = isPlaying = false;
    }

    private IEnumerable<Wait> PrepareRoutine(CancellationToken cancelled)
    {
        using var download = HttpRequest.Get(url, DownloadSeconds);
        yield return Wait.Until(() => download.IsDone);
        if (!download.Succeeded)
        {
            Fail("The video could not be fetched");
            yield break;
        }

        var video = download.Body;
        // The file and ffmpeg work runs on a worker while this routine looks once in a while
        // whether it is done, so the events below are raised from the routine and not from the
        // worker.
        var soundTrack = Task.Run(() => Examine(video, cancelled), cancelled);
        yield return Wait.Until(() => soundTrack.IsCompleted);
        if (!soundTrack.IsCompletedSuccessfully)
        {
            Fail($"The video cannot be played: {soundTrack.Exception?.InnerException?.Message}");
            yield break;
        }

        // A video without sound is still prepared; it plays with no clip.
        sound.Clip = soundTrack.Result.Length > 0 ? new AudioClip(soundTrack.Result) : null;
        isPrepared = true;
        Prepared?.Invoke();
    }

    /// <summary>
    /// The file has to be written in full first, because ffmpeg was given its path and not the
    /// bytes. Throwing for a missing picture lets the routine report it in the same way as a failed
    /// write.
    /// </summary>
    private async Task<float[]> Examine(byte[] video, CancellationToken cancelled)
    {
        await File.WriteAllBytesAsync(downloadPath, video, cancelled);
        return await ffmpeg.HasPicture(cancelled)
            ? await ffmpeg.ReadSound(cancelled)
            : throw new InvalidDataException("it holds no picture");
    }

    private IEnumerable<Wait> PlayRoutine(CancellationToken cancelled)
    {
        isPlaying = true;
        var stream = pictures = new PictureStream(ffmpeg, cancelled);

        // The sound waits for the first picture, so that the two start together.
        for (; stream is { Current: null, IsOver: false }; stream.AdvanceTo(0))
            yield return Wait.NextFrame;

        sound.Play();
        // The clock starts only now, after the wait for the first picture. AdvanceTo gets the time
        // elapsed, so after a slow frame it takes several pictures at once and catches up with the
        // sound.
        for (var start = Time.Real; !stream.IsOver; stream.AdvanceTo(Time.Real - start))
            yield return Wait.NextFrame;

        // Cleared before the events, so a listener may call Play from EndReached; isPrepared is
        // still true then.
        isPlaying = false;
        if (stream.WasDecodedWhole)
            EndReached?.Invoke();
        else
            Fail("The video broke off");
    }

    private void Fail(string message)
    {
        Log.Warning(message);
        Failed?.Invoke(message);
    }
}
