namespace Haulway.Engine.Audio;

/// <summary>A sound as a content file describes it: layers that are summed and brought to a peak level.</summary>
public sealed class SoundRecipe
{
    public required float Seconds { get; init; }

    /// <summary>A loop's layers hold their level and are tuned to repeat without a seam.</summary>
    public bool Loop { get; init; }

    /// <summary>The largest sample, 0 to 1.</summary>
    public required float Peak { get; init; }

    public required SoundLayer[] Layers { get; init; }

    public float[] Synthesise()
    {
        var samples = new float[Waveform.SampleCount(Seconds)];
        for (var i = 0; i < Layers.Length; i++)
            Layers[i].AddTo(samples, Loop, seed: i);
        if (!Loop)
            Waveform.FadeEnds(samples);
        Waveform.SetPeak(samples, Peak);
        return samples;
    }
}
