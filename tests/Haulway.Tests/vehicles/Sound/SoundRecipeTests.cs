/*
 * Loads the sounds made from recipes and examines their samples. The rows are the recipe files'
 * names, so a new recipe is tested without a change here. Effects and engine loops go through
 * AssertClean; engines must also sound harsher on load than off it.
 */
using Haulway.Engine.Audio;
using Haulway.Engine.Content;
using Haulway.Foundation;
using Haulway.Tests.Engine;
using Haulway.Vehicles;
using static Haulway.Tests.Engine.Listening;

namespace Haulway.Tests.Vehicles;

public sealed class SoundRecipeTests : EngineTest
{
    /// <summary>
    /// Sounds.Load is called by name in the tests, so both sets of sounds are registered first.
    /// </summary>
    public SoundRecipeTests()
    {
        Sounds.Register();
        EngineSounds.Register();
    }

    public static TheoryData<string> Effects => [.. RecipesIn("sounds"), "Engines/Electric/idle"];

    public static TheoryData<string> Engines => [.. RecipesIn("sounds/Engines")];

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_audible_and_has_no_seam(string name) => AssertClean(Sounds.Load(name));

    [Theory]
    [MemberData(nameof(Engines))]
    public void An_engines_loops_have_no_seam_and_are_harsher_on_load(string kind)
    {
        AssertClean(Sounds.Load($"Engines/{kind}/{EngineSounds.Starter}"));
        foreach (var loop in EngineLoop.All)
            AssertClean(Clip(loop));

        Assert.True(Harshness(Clip(EngineLoop.MediumOn)) > 1.15f * Harshness(Clip(EngineLoop.MediumOff)));

        AudioClip Clip(EngineLoop loop) => Sounds.Load($"Engines/{kind}/{loop.name}");
    }

    private static IEnumerable<string> RecipesIn(string folder) =>
        ContentFolder.Files(folder).Select(path => Path.GetFileNameWithoutExtension(path));

    private static void AssertClean(AudioClip clip)
    {
        var samples = clip.Samples.ToArray();
        // The peak must be audible yet short of full scale, and the mean near zero, as a constant
        // offset would click at the start and end.
        Assert.InRange(samples.Max(Math.Abs), 0.05, 0.9);
        Assert.InRange(samples.Average(), -0.01, 0.01);

        // The step from the last sample to the first must be like those on either side of it.
        var neighbours = Math.Max(LargestStep(samples.AsSpan(..40)), LargestStep(samples.AsSpan(^40..)));
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 1.5f * neighbours);
    }

    // The faster a wave changes for its loudness, the more of it lies in the high frequencies.
    private static float Harshness(AudioClip clip)
    {
        var samples = clip.Samples.ToArray();
        // Dividing by the loudness makes the result independent of volume, so a louder clip isn't
        // taken for a harsher one.
        return Waveform.Loudness([.. samples.Zip(samples[1..], (a, b) => b - a)]) / Waveform.Loudness(samples);
    }
}
