namespace Haulway.Workbench;

/// <summary>Prints a table that can be pasted into the docs.</summary>
internal static class MarkdownTable
{
    /// <param name="columns">With " | " between them.</param>
    public static void Head(string columns)
    {
        Console.WriteLine($"| {columns} |");
        Console.WriteLine(string.Concat(columns.Split('|').Select(_ => "|---")) + "|");
    }

    public static void Row(params FormattableString[] cells) =>
        Console.WriteLine($"| {string.Join(" | ", cells.Select(FormattableString.Invariant))} |");
}
