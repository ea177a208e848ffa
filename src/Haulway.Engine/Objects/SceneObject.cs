namespace Haulway.Engine;

/// <summary>
/// A named node of a scene's tree that carries components. A new object is dormant: no step runs until it is attached to a scene
/// or to an object in one, so a layout can build and wire a whole tree first.
/// </summary>
public sealed partial class SceneObject : Entity
{
    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];
    private Scene? rootOf;
    private bool isGone;

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public string Layer { get; set; } = Layers.Default;

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>Index these in a hot loop: enumerating the interface allocates.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <inheritdoc cref="Children"/>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own flag, whatever its ancestors' are.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The object and all its ancestors are active, in a live scene.</summary>
    public bool IsActiveInScene { get; private set; }

    public override bool IsGone => isGone;

    /// <summary>The place among the parent's children, which is also the order of searches and of UI drawing.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.NotifyChildrenChanged();
        }
    }

    /// <summary>Adds a component. On an active object its created and enabled steps run before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Create();
        component.SyncRunning();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public SceneObject AddChild(string name) => AddChild(new SceneObject(name));

    /// <summary>Appends a child, keeping its local pose, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this object under another as its last child, or with null to the top of the active scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot become its own descendant.");
        MoveTo(parent, parent is null ? Scenes.Active : null, keepWorldPose);
    }

    public void SetActive(bool isActive)
    {
        if (IsActive == isActive)
            return;
        IsActive = isActive;
        RefreshActivity();
        Parent?.NotifyChildrenChanged();
    }

    /// <summary>Destroys this object and everything under it at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Current.DestroyLater(this);

    /// <summary>
    /// A dormant copy of this tree, to be attached somewhere. References within the tree lead to the copies; events lose their
    /// subscribers. Components that <paramref name="keep"/> refuses are left out.
    /// </summary>
    public SceneObject Copy(Predicate<Component>? keep = null) => TreeCopier.Copy(this, keep);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void MoveTo(SceneObject? parent, Scene? scene, bool keepWorldPose)
    {
        Transform.SettleLocalPoses();
        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.Scale);
        Detach();
        (Parent, rootOf) = (parent, scene);
        (parent?.children ?? scene!.RootList).Add(this);
        if (keepWorldPose)
            Transform.KeepWorldPose(position, rotation, scale);
        NotifyReparented();
        Transform.NotifyMoved();
        RefreshActivity();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Brings the tree's components in line with its active flags: all created steps first, then the others.</summary>
    internal void RefreshActivity()
    {
        if (ShouldBeActive != IsActiveInScene)
            RefreshActivity([this]);
    }

    internal static void RefreshActivity(IEnumerable<SceneObject> roots)
    {
        var affected = new List<Component>();
        foreach (var root in roots)
            root.UpdateActiveFlags(affected);
        Routine.StopWhereInactive();
        foreach (var component in affected)
            component.Create();
        foreach (var component in affected)
            component.SyncRunning();
    }

    internal void Remove(Component component) => components.Remove(component);

    internal void MarkGone()
    {
        foreach (var node in Tree(includeInactive: true))
        {
            node.isGone = true;
            node.components.ForEach(static c => c.MarkGone());
        }
        Detach();
    }

    private bool ShouldBeActive => IsActive && !isGone && (Parent?.IsActiveInScene ?? rootOf?.IsLive ?? false);

    private void UpdateActiveFlags(List<Component> affected)
    {
        if (ShouldBeActive == IsActiveInScene)
            return;
        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(components);
        foreach (var child in children)
            child.UpdateActiveFlags(affected);
    }

    private void Detach()
    {
        var parent = Parent;
        (parent?.children ?? rootOf?.RootList)?.Remove(this);
        (Parent, rootOf) = (null, null);
        parent?.NotifyChildrenChanged();
    }

    private void NotifyReparented()
    {
        for (var i = 0; i < components.Count; i++)
            (components[i] as ITransformListener)?.OnReparented();
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyReparented();
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < components.Count; i++)
            (components[i] as ITransformListener)?.OnChildrenChanged();
    }
}
