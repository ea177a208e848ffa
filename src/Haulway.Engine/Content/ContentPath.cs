namespace Haulway.Engine.Content;

/// <summary>The path of another content file. It is looked for as it is read, while its line is still known.</summary>
public sealed record ContentPath(string Value)
{
    public static implicit operator string(ContentPath path) => path.Value;

    public override string ToString() => Value;
}
