using Haulway.Engine.Audio;

namespace Haulway.Vehicles;

/// <summary>A part of an engine that rings or whistles around one frequency.</summary>
public sealed class SoundBand
{
    public required float frequency { get; init; }

    /// <summary>About 1 is a broad boom, 50 a whistle.</summary>
    public required float sharpness { get; init; }

    public required float level { get; init; }

    /// <summary>
    /// Adds the band's share of a looped signal, tuned to sound at its frequency when played at the given pitch.
    /// </summary>
    public void AddTo(Span<float> mix, ReadOnlySpan<float> signal, float pitch, float weight = 1) =>
        Waveform.AddAtLoudness(mix, new Resonator(frequency / pitch, sharpness).Filter(signal, isLoop: true), level * weight);
}
