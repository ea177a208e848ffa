using System.Collections;

namespace Haulway.Foundation;

/// <summary>Objects for reuse. The caller marks one busy in whatever state the predicate reads.</summary>
public sealed class Pool<T>(Predicate<T> availablePredicate, Func<T> createAction) : IEnumerable<T>
{
    private readonly List<T> objects = [];

    /// <summary>The oldest free object, or else a new one.</summary>
    public T Take()
    {
        if (objects.FindIndex(availablePredicate) is >= 0 and var free)
            return objects[free];
        objects.Add(createAction());
        return objects[^1];
    }

    public IEnumerator<T> GetEnumerator() => objects.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
