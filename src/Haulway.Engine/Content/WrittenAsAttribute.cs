namespace Haulway.Engine.Content;

/// <summary>
/// The names by which a file gives the values of an enum, spelled as the file's readers see them written; each is a value's
/// own name in some case. A value left out cannot be written at all.
/// </summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class WrittenAsAttribute(params string[] names) : Attribute
{
    public string[] Names { get; } = names;
}
