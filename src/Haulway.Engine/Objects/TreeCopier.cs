/*
 * Clones a scene object with its children and components in passes that share one map. CopyNode
 * walks the tree and notes what each original became; Rewire then points the clones' fields at
 * those copies; last, the clones join their owners and hear OnCopied. Rewiring waits for the whole
 * tree, since a field may refer to an object visited later.
 */
using System.Collections;
using System.Reflection;

namespace Haulway.Engine;

/// <summary>Copies an object tree field by field, pointing references that stay inside the tree at their copies.</summary>
internal sealed class TreeCopier(Predicate<Component>? keep)
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A component that keep turned down is stored as null, so references to it become null,
    /// whereas an object missing here lies outside the tree and stays shared.
    /// </summary>
    private readonly Dictionary<object, object?> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(SceneObject Owner, Component Clone)> clones = [];

    public static SceneObject Copy(SceneObject original, Predicate<Component>? keep)
    {
        var copier = new TreeCopier(keep);
        var copy = copier.CopyNode(original);
        foreach (var (_, clone) in copier.clones)
            copier.Rewire(clone);
        foreach (var (owner, clone) in copier.clones)
            owner.Add(clone);
        foreach (var (_, clone) in copier.clones)
            clone.OnCopied();
        return copy;
    }

    private SceneObject CopyNode(SceneObject original)
    {
        var copy = new SceneObject(original.Name) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActive(original.IsActive);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
        {
            var clone = keep is null || keep(component) ? component.CloneDormant() : null;
            copies[component] = clone;
            if (clone is not null)
                clones.Add((copy, clone));
        }
        foreach (var child in original.Children)
            copy.AddChild(CopyNode(child));
        return copy;
    }

    private void Rewire(Component clone)
    {
        // DeclaredOnly leaves out inherited fields, so each base type is visited in turn, up to
        // but not including Component.
        for (var type = clone.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(OwnMembers).Where(field => !field.FieldType.IsValueType))
            {
                // A field-like event keeps its subscribers in a field of the same name; clearing
                // it stops the clone from calling the original's listeners.
                var isEvent = type.GetEvent(field.Name, OwnMembers) is not null;
                field.SetValue(clone, isEvent ? null : CopyOf(field.GetValue(clone)));
            }
        }
    }

    /// <summary>
    /// Containers are cloned per field, so two fields that shared one list end up with a list each.
    /// </summary>
    private object? CopyOf(object? value) => value switch
    {
        null or Routine => null,
        Array array => CopyItems((IList)array.Clone()),
        IList list when IsPlainList(list) => CopyItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        _ => copies.GetValueOrDefault(value, value),
    };

    private IList CopyItems(IList items)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = CopyOf(items[i]);
        return items;
    }

    private static bool IsPlainList(IList list) =>
        list.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(List<>);
}
