namespace Haulway.Engine;

/// <summary>A scene change under way, which can be held just short of its end.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> rests until activation is allowed.</summary>
    public const float HeldProgress = 0.9f;

    internal SceneLoad(int sceneIndex) => SceneIndex = sceneIndex;

    /// <summary>Raised after the new scene's created and enabled steps, before its started steps.</summary>
    public event Action? Completed;

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    internal int SceneIndex { get; }

    internal void Complete()
    {
        Progress = 1;
        Callbacks.Run(Completed);
    }
}
