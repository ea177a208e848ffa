namespace Haulway.Engine;

/// <summary>A component that must know when game code, rather than the physics, changes where its object is.</summary>
public interface ITransformListener
{
    /// <summary><paramref name="source"/>, which is this object's transform or an ancestor's, was set.</summary>
    void OnMoved(Transform source) { }

    /// <summary>This object or one of its ancestors got another parent.</summary>
    void OnReparented() { }

    /// <summary>A direct child was added, removed, reordered, shown or hidden.</summary>
    void OnChildrenChanged() { }
}
