using System.Collections.Concurrent;
using Haulway.Engine;
using Haulway.Engine.Audio;
using Haulway.Engine.Content;

namespace Haulway.Foundation;

/// <summary>Serves the recipes in content/sounds as clips: "Audio/Click" is made from Click.yaml on first use.</summary>
public static class Sounds
{
    // A recipe always gives the same samples, so they are kept by its text and outlive the clips made from them.
    private static readonly ConcurrentDictionary<(string Recipe, string Part), float[]> Synthesised = new();

    public static void Register() =>
        Resources.RegisterFolder("Audio/", name => FromRecipe<SoundRecipe>(name, part: "", recipe => recipe.Synthesise()));

    /// <summary>A source on a child object, for the sound of that name in content/sounds.</summary>
    public static CrossPlatformAudioSource AddSound(this SceneObject owner, string name, bool loop = false) =>
        owner.AddChild($"{name}Sound").Add(new CrossPlatformAudioSource { clip = Load(name), loop = loop });

    public static AudioClip Load(string name) => Resources.Load<AudioClip>($"Audio/{name}");

    /// <summary>One of the sounds that a recipe describes, or null when there is no such recipe.</summary>
    public static AudioClip? FromRecipe<TRecipe>(string name, string part, Func<TRecipe, float[]> synthesise)
    {
        var path = $"sounds/{name}.yaml";
        if (!ContentFolder.Exists(path))
            return null;
        var key = (ContentFolder.ReadText(path), part);
        return new AudioClip(Synthesised.GetOrAdd(key, _ => synthesise(ContentFolder.Read<TRecipe>(path))));
    }
}
