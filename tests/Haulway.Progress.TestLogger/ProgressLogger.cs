using System.Diagnostics;
using Microsoft.VisualStudio.TestPlatform.ObjectModel;
using Microsoft.VisualStudio.TestPlatform.ObjectModel.Client;
using Microsoft.VisualStudio.TestPlatform.ObjectModel.Logging;

namespace Haulway.Progress;

/// <summary>
/// A line as each test class finishes, with the time so far and the tests done, so that a run of several minutes is seen to
/// move. The tests take turns, so a class's results come together.
/// </summary>
[FriendlyName("progress")]
[ExtensionUri("logger://Haulway/Progress")]
public sealed class ProgressLogger : ITestLogger
{
    private const string Prefix = "Haulway.Tests.";

    private readonly Stopwatch clock = new();
    private readonly Dictionary<TestOutcome, int> outcomes = [];
    private string testClass = "";
    private int done;

    public void Initialize(TestLoggerEvents events, string testRunDirectory)
    {
        clock.Start();
        events.TestResult += (_, given) => Count(given.Result);
        events.TestRunComplete += (_, _) => Report();
    }

    private void Count(TestResult result)
    {
        var name = ClassOf(result.TestCase.FullyQualifiedName);
        if (name != testClass)
            Report();
        testClass = name;
        done++;
        outcomes[result.Outcome] = outcomes.GetValueOrDefault(result.Outcome) + 1;
    }

    private void Report()
    {
        if (outcomes.Count == 0)
            return;
        var counts = string.Join(", ", outcomes.OrderBy(outcome => outcome.Key).Select(Describe));
        Console.WriteLine($"  {clock.Elapsed:m\\:ss} {done,5} done  {testClass}: {counts}");
        outcomes.Clear();
    }

    private static string Describe(KeyValuePair<TestOutcome, int> outcome) =>
        $"{outcome.Value} {outcome.Key.ToString().ToLowerInvariant()}";

    private static string ClassOf(string test)
    {
        var name = test[..Math.Max(test.LastIndexOf('.'), 0)];
        return name.StartsWith(Prefix, StringComparison.Ordinal) ? name[Prefix.Length..] : name;
    }
}
