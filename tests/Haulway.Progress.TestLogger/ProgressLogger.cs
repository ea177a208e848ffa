using System.Diagnostics;
using Microsoft.VisualStudio.TestPlatform.ObjectModel;
using Microsoft.VisualStudio.TestPlatform.ObjectModel.Client;
using Microsoft.VisualStudio.TestPlatform.ObjectModel.Logging;

namespace Haulway.Progress;

/// <summary>
/// A line as each test class finishes, with the time so far and the tests done, so that a run of several minutes is seen to
/// move; a class that takes minutes gets a line each minute. The tests take turns, so a class's results come together.
/// </summary>
[FriendlyName("progress")]
[ExtensionUri("logger://Haulway/Progress")]
public sealed class ProgressLogger(Func<TimeSpan> elapsed, TextWriter output) : ITestLogger
{
    private const string Prefix = "Haulway.Tests.";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Dictionary<TestOutcome, int> outcomes = [];
    private string testClass = "";
    private int done;
    private TimeSpan lastLine;

    /// <summary>The logger that the test platform makes, which times the run from here on.</summary>
    public ProgressLogger() : this(Stopwatch.StartNew(), Console.Out) { }

    private ProgressLogger(Stopwatch clock, TextWriter output) : this(() => clock.Elapsed, output) { }

    public void Initialize(TestLoggerEvents events, string testRunDirectory)
    {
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
        if (elapsed() - lastLine > Patience)
            Write(" so far");
    }

    private void Report()
    {
        if (outcomes.Count == 0)
            return;
        Write("");
        outcomes.Clear();
    }

    private void Write(string suffix)
    {
        lastLine = elapsed();
        var counts = string.Join(", ", outcomes.OrderBy(outcome => outcome.Key).Select(Describe));
        output.WriteLine($"  {(int)lastLine.TotalMinutes}:{lastLine.Seconds:00} {done,5} done  {testClass}: {counts}{suffix}");
    }

    private static string Describe(KeyValuePair<TestOutcome, int> outcome) =>
        $"{outcome.Value} {outcome.Key.ToString().ToLowerInvariant()}";

    private static string ClassOf(string test)
    {
        var name = test[..Math.Max(test.LastIndexOf('.'), 0)];
        return name.StartsWith(Prefix, StringComparison.Ordinal) ? name[Prefix.Length..] : name;
    }
}
