using System.Numerics;

namespace Haulway.Engine;

/// <summary>A recipe for an object tree. Each instance is built and wired whole before any of its steps runs.</summary>
public sealed class Template(Func<SceneObject> layout) : Asset
{
    /// <summary>A dormant instance, to be looked at or attached later.</summary>
    public SceneObject Build() => layout();

    /// <summary>An instance at its own local pose under the parent, or at the top of the active scene.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var instance = Build();
        instance.SetParent(parent?.Object);
        return instance;
    }

    /// <summary>An instance at a world pose.</summary>
    public SceneObject Instantiate(Vector2 position, float rotation = 0, Transform? parent = null)
    {
        var instance = Build();
        instance.Transform.LocalPosition = parent?.ToLocal(position) ?? position;
        instance.Transform.LocalRotation = rotation - (parent?.Rotation ?? 0);
        instance.SetParent(parent?.Object);
        return instance;
    }

    /// <summary>An instance's first component of a class.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).RequireInChildren<T>(includeInactive: true);
}
