namespace Haulway.Engine;

/// <summary>The top-level objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name, int index, bool isLive) => (Name, Index, IsLive) = (name, index, isLive);

    public string Name { get; }

    /// <summary>The place in the order of registration.</summary>
    public int Index { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>False while the layout is still building it.</summary>
    internal bool IsLive { get; private set; }

    public SceneObject Add(string name) => Add(new SceneObject(name));

    /// <summary>Appends a top-level object. Steps run in the order of this tree, so a layout states that order here.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.MoveTo(null, this, keepWorldPose: false);
        return root;
    }

    internal void GoLive()
    {
        IsLive = true;
        SceneObject.RefreshActivity(RootList);
    }
}
