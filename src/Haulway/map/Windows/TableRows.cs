using Haulway.Engine;

namespace Haulway.WorldMap;

/// <summary>The rows of a table: copies of a hidden template row, made when first needed and reused from then on.</summary>
/// <param name="wire">Finds the parts of a new row, given its object and its number.</param>
internal sealed class TableRows<TItem>(SceneObject template, Func<SceneObject, int, TItem> wire)
{
    private readonly List<(SceneObject Row, TItem Item)> rows = [];

    /// <summary>Shows one row for each entry, and hides the others.</summary>
    public void Show<TEntry>(IReadOnlyList<TEntry> entries, Action<TItem, TEntry> fill)
    {
        while (rows.Count < entries.Count)
        {
            var row = template.Parent!.AddChild(template.Copy());
            rows.Add((row, wire(row, rows.Count)));
        }
        foreach (var (number, (row, item)) in rows.Index())
        {
            if (number < entries.Count)
                fill(item, entries[number]);
            row.SetActive(number < entries.Count);
        }
    }
}
