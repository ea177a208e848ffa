using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>Holds the click that every button of its scene plays.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager instance { get; private set; } = null!;

    public required CrossPlatformAudioSource clickAudioSource { get; init; }

    /// <summary>The manager's object, for a scene's layout to add.</summary>
    public static SceneObject Create()
    {
        var root = new SceneObject("AudioManager");
        root.Add(new AudioManager { clickAudioSource = root.AddSound("Click") });
        return root;
    }

    public void Click() => clickAudioSource.Play();

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }
}
