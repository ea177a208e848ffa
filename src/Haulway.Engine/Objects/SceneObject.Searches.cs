namespace Haulway.Engine;

// Searches start at the object itself, run depth first in child order and pass over inactive descendants unless asked.
public sealed partial class SceneObject
{
    /// <summary>The object's first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>A component without which the caller cannot work.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw Missing<T>();

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.IsActive) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    public T RequireInChildren<T>(bool includeInactive = false) where T : class =>
        GetInChildren<T>(includeInactive) ?? throw Missing<T>();

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(node => node.components).OfType<T>()];

    /// <summary>The nearest such component at or above this object.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The child, active or not, at a path of names such as "Equipment/Image".</summary>
    public SceneObject? FindChild(string path) =>
        path.Split('/').Aggregate((SceneObject?)this, (node, name) => node?.children.Find(child => child.Name == name));

    /// <summary>This object and its descendants.</summary>
    public List<SceneObject> Tree(bool includeInactive = false)
    {
        var nodes = new List<SceneObject>();
        Collect(nodes, includeInactive);
        return nodes;
    }

    private void Collect(List<SceneObject> nodes, bool includeInactive)
    {
        nodes.Add(this);
        foreach (var child in children)
        {
            if (includeInactive || child.IsActive)
                child.Collect(nodes, includeInactive);
        }
    }

    private InvalidOperationException Missing<T>() => new($"{this} has no {typeof(T).Name}.");
}
