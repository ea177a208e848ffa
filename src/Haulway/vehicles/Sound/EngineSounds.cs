/*
 * Synthesises engine clips on request, taking the recipe from the folder part of the path and the
 * loop from the clip part.
 */
using Haulway.Engine;
using Haulway.Engine.Audio;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>Serves each engine recipe as a folder of clips: "Audio/Engines/Truck_Old/idle" and so on.</summary>
public static class EngineSounds
{
    public const string Starter = "startup";

    public static void Register() =>
        Resources.RegisterFolder("Audio/Engines/", path => path.Split('/') is [var kind, var clip] ? Make(kind, clip) : null);

    /// <summary>
    /// Apart from the starter, the clip must be the name of exactly one loop, or Single throws.
    /// </summary>
    private static AudioClip? Make(string kind, string clip) => Sounds.FromRecipe<EngineSoundRecipe>(
        $"Engines/{kind}",
        clip,
        recipe => clip == Starter
            ? recipe.starter.Synthesise()
            : recipe.Synthesise(EngineLoop.All.Single(loop => loop.name == clip)));
}
