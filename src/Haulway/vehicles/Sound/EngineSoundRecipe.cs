using Haulway.Engine.Audio;

namespace Haulway.Vehicles;

/// <summary>A combustion engine's voice. Each of its loops is a train of firing pulses that sets the exhaust ringing.</summary>
public sealed class EngineSoundRecipe
{
    private const float LoopSeconds = 1.2f;
    private const int RevolutionsPerCycle = 2;

    // How long a pulse takes to peak, as it is heard. A sharper pulse is a harsher sound.
    private const float LoadedPulseSeconds = 0.0003f;
    private const float CoastingPulseSeconds = 0.0009f;
    private const int PulseLengthInWidths = 10;

    // How far the least even engine fires off its beat, as a share of the time between two firings.
    private const float MaxTimingError = 0.2f;
    private const float StrengthScatter = 0.12f;

    // The governor lets two cycles through and cuts the third.
    private const int GovernorPeriodInCycles = 3;
    private const float LoadedOverdrive = 0.45f;
    private const float CoastingNoiseWeight = 0.35f;

    public required int cylinders { get; init; }

    public required float idleRpm { get; init; }

    public required float maxRpm { get; init; }

    /// <summary>0 to 1: how much the cylinders differ in strength and timing, heard as lope and burble.</summary>
    public required float unevenness { get; init; }

    /// <summary>0 to 1: how much of each pulse is rushing gas.</summary>
    public required float rasp { get; init; }

    /// <summary>The exhaust and the body, which keep their note whatever the engine's speed.</summary>
    public required SoundBand[] resonances { get; init; }

    /// <summary>The metallic clatter that comes with each pulse.</summary>
    public required SoundBand knock { get; init; }

    /// <summary>A turbocharger, gear train or fan, whose note rises with the engine's speed to this frequency.</summary>
    public SoundBand? whine { get; init; }

    public required SoundRecipe starter { get; init; }

    public float[] Synthesise(EngineLoop loop)
    {
        var pressure = FiringPressure(loop);
        var noise = Waveform.Noise(pressure.Length, seed: cylinders);

        // An idling engine is not coasting: every cylinder fires, and with the exhaust so quiet its clatter stands out.
        var noiseWeight = loop.isLoaded || loop.isIdle ? 1 : CoastingNoiseWeight;
        var exhaust = new float[pressure.Length];
        var clatter = new float[pressure.Length];
        for (var i = 0; i < pressure.Length; i++)
        {
            exhaust[i] = pressure[i] * (1 + rasp * noiseWeight * noise[i]);
            clatter[i] = MathF.Sqrt(pressure[i]) * noise[i];
        }

        var mix = new float[pressure.Length];
        foreach (var resonance in resonances)
            resonance.AddTo(mix, exhaust, loop.usualPitch);
        knock.AddTo(mix, clatter, loop.usualPitch, noiseWeight);
        if (loop.isLoaded)
            Overdrive(mix);
        if (!loop.isIdle)
            whine?.AddTo(mix, noise, pitch: 1, noiseWeight);
        Waveform.SetLoudness(mix, loop.loudness);
        return mix;
    }

    /// <summary>
    /// Whole cycles of every cylinder's pulse. What runs over the end is wrapped to the start, so there is no seam.
    /// </summary>
    private float[] FiringPressure(EngineLoop loop)
    {
        var cycleSeconds = RevolutionsPerCycle * 60 / (loop.isIdle ? idleRpm : maxRpm);
        var cycles = (int)MathF.Ceiling(LoopSeconds / cycleSeconds / GovernorPeriodInCycles) * GovernorPeriodInCycles;
        var pressure = new float[Waveform.SampleCount(cycles * cycleSeconds)];
        var firings = cycles * cylinders;
        var interval = (float)pressure.Length / firings;
        var width = (loop.isLoaded ? LoadedPulseSeconds : CoastingPulseSeconds) * loop.usualPitch * AudioClip.SampleRate;
        var strengthError = Waveform.Noise(cylinders, seed: 1);
        var timingError = Waveform.Noise(cylinders, seed: 2);
        var scatter = Waveform.Noise(firings, seed: 3);
        for (var firing = 0; firing < firings; firing++)
        {
            var (cycle, cylinder) = Math.DivRem(firing, cylinders);
            if (loop.isGoverned && cycle % GovernorPeriodInCycles == 0)
                continue;
            var start = (int)(interval * (0.5f + firing + unevenness * MaxTimingError * timingError[cylinder]));
            AddPulse(pressure, start, width, 1 + unevenness * strengthError[cylinder] + StrengthScatter * scatter[firing]);
        }
        return pressure;
    }

    private static void AddPulse(float[] pressure, int start, float width, float strength)
    {
        for (var i = 0; i < width * PulseLengthInWidths; i++)
            pressure[(start + i) % pressure.Length] += strength * i / width * MathF.Exp(1 - i / width);
    }

    private static void Overdrive(float[] mix)
    {
        Waveform.SetLoudness(mix, LoadedOverdrive);
        for (var i = 0; i < mix.Length; i++)
            mix[i] = MathF.Tanh(mix[i]) / LoadedOverdrive;

        // Squashing a lopsided wave shifts it off centre, which would thump as the loop fades in and out.
        var offset = mix.Average();
        for (var i = 0; i < mix.Length; i++)
            mix[i] -= offset;
    }
}
