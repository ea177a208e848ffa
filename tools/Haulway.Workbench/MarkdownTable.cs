namespace Haulway.Workbench;

/// <summary>Prints a table that can be pasted into the docs. Cells are given with " | " between them.</summary>
internal static class MarkdownTable
{
    public static void Head(string columns)
    {
        Console.WriteLine($"| {columns} |");
        Console.WriteLine(string.Concat(columns.Split('|').Select(_ => "|---")) + "|");
    }

    public static void Row(FormattableString cells) => Console.WriteLine($"| {FormattableString.Invariant(cells)} |");
}
