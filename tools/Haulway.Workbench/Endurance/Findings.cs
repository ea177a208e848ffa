using System.Collections.Concurrent;

namespace Haulway.Workbench;

/// <summary>What an endurance run counted, and every fault that it met.</summary>
public sealed class Findings
{
    private readonly ConcurrentDictionary<string, int> counts = new();

    public ConcurrentQueue<string> Faults { get; } = new();

    public IEnumerable<KeyValuePair<string, int>> Counts => counts;

    public int this[string what] => counts.GetValueOrDefault(what);

    public void Count(string what, int amount = 1) => counts.AddOrUpdate(what, amount, (_, sum) => sum + amount);

    /// <summary>Told at once, since a run takes minutes.</summary>
    public void Fault(string description)
    {
        Faults.Enqueue(description);
        Console.Error.WriteLine($"FAULT {description}");
    }

    public void Print(TextWriter output)
    {
        foreach (var (what, count) in counts.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            output.WriteLine($"{what} {count}");
        output.WriteLine($"faults {Faults.Count}");
    }
}
