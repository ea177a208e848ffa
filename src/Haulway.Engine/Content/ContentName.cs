namespace Haulway.Engine.Content;

/// <summary>A name in a content file that stands for something else, and remembers where it was written.</summary>
public sealed record ContentName(string Value, string File, long Line)
{
    public static implicit operator string(ContentName name) => name.Value;

    /// <summary>The candidate of this name; a dangling name is an error that lists the names there are.</summary>
    public T Resolve<T>(IEnumerable<T> candidates, Func<T, string> nameOf) =>
        candidates.Where(candidate => nameOf(candidate) == Value).Take(1).ToList() is [var match]
            ? match
            : throw Error($"unknown name \"{Value}\"; expected one of {string.Join(", ", candidates.Select(nameOf))}");

    /// <inheritdoc cref="Resolve{T}(IEnumerable{T}, Func{T, string})"/>
    public T Resolve<T>(IEnumerable<T> assets) where T : Asset => Resolve(assets, asset => asset.Name);

    /// <inheritdoc cref="Resolve{T}(IEnumerable{T}, Func{T, string})"/>
    public T Resolve<T>(IReadOnlyDictionary<string, T> table) => Resolve(table, entry => entry.Key).Value;

    public ContentException Error(string problem) => new(File, Line, problem);

    public override string ToString() => Value;
}
