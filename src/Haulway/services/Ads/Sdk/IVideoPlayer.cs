namespace Haulway.Services;

/// <summary>Plays one video at a time, with its sound. Events are raised on the main thread.</summary>
public interface IVideoPlayer
{
    event Action? Prepared;

    event Action? EndReached;

    event Action<string>? Failed;

    string? url { get; set; }
    bool isPrepared { get; }
    bool isPlaying { get; }

    /// <summary>Seconds played so far.</summary>
    double time { get; }

    /// <summary>The picture to show now; null before the first.</summary>
    VideoFrame? frame { get; }

    void Prepare();

    void Play();

    /// <summary>Stops playing and lets go of the prepared video.</summary>
    void Stop();
}
