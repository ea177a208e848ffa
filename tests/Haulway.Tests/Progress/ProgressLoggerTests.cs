/*
 * Feeds a test logger made-up results on a made-up clock and compares its whole output. The logger
 * subscribes to the events in Initialize, which therefore comes before the first result. The loop
 * sets the time and raises one result after another, and Complete then ends the run and brings out
 * the line of the last class.
 */
using Haulway.Progress;
using Microsoft.VisualStudio.TestPlatform.ObjectModel;
using Microsoft.VisualStudio.TestPlatform.ObjectModel.Client;
using Microsoft.VisualStudio.TestPlatform.ObjectModel.Logging;

namespace Haulway.Tests.Progress;

public sealed class ProgressLoggerTests
{
    [Fact]
    public void A_line_tells_each_class_as_it_finishes_and_a_long_class_each_minute()
    {
        var (now, output, events) = (TimeSpan.Zero, new StringWriter(), new Events());
        // The lambda captures the variable and not its value, so each assignment to now in the
        // loop moves the logger's clock.
        new ProgressLogger(() => now, output).Initialize(events, "");

        // At 0:50 the first FleetTests result closes BodyTests, and the total of 2 leaves out the
        // result that has just come in. At 1:20 only 30 s have passed, so nothing is written; at
        // 1:55 it is 65 s, which gives an interim line that counts the current result. The
        // repeated name counts each time.
        foreach (var (seconds, test, outcome) in new[]
        {
            (5, "Haulway.Tests.Engine.BodyTests.Falls", TestOutcome.Passed),
            (6, "Haulway.Tests.Engine.BodyTests.Rolls", TestOutcome.Failed),
            (50, "Haulway.Tests.Vehicles.FleetTests.Climbs", TestOutcome.Passed),
            (80, "Haulway.Tests.Vehicles.FleetTests.Climbs", TestOutcome.Passed),
            (115, "Haulway.Tests.Vehicles.FleetTests.Climbs", TestOutcome.Passed),
            (130, "Haulway.Tests.Vehicles.FleetTests.Stops", TestOutcome.Skipped),
            (140, "Haulway.Tests.Vehicles.FleetTests.Tips", TestOutcome.Passed),
        })
        {
            now = TimeSpan.FromSeconds(seconds);
            var testCase = new TestCase(test, new Uri("executor://tests"), "Haulway.Tests.dll");
            events.Finish(new TestResult(testCase) { Outcome = outcome });
        }

        events.Complete();

        // Outcomes that did not occur are left out, and the common start of the class names is cut
        // off. The empty last line stands for the final line break.
        Assert.Equal(
            """
              0:50     2 done  Engine.BodyTests: 1 passed, 1 failed
              1:55     5 done  Vehicles.FleetTests: 3 passed so far
              2:20     7 done  Vehicles.FleetTests: 4 passed, 1 skipped

            """,
            output.ToString().ReplaceLineEndings("\n"));
    }

    /// <summary>What the test platform would raise; the logger listens only for results and the end.</summary>
    private sealed class Events : TestLoggerEvents
    {
        /// <summary>
        /// The base class demands an override for each event. Empty accessors drop the subscriber,
        /// so a logger that came to depend on one of these would hear nothing here.
        /// </summary>
        public override event EventHandler<TestRunMessageEventArgs>? TestRunMessage { add { } remove { } }
        public override event EventHandler<TestRunStartEventArgs>? TestRunStart { add { } remove { } }
        public override event EventHandler<TestResultEventArgs>? TestResult;
        public override event EventHandler<TestRunCompleteEventArgs>? TestRunComplete;
        public override event EventHandler<DiscoveryStartEventArgs>? DiscoveryStart { add { } remove { } }
        public override event EventHandler<TestRunMessageEventArgs>? DiscoveryMessage { add { } remove { } }
        public override event EventHandler<DiscoveredTestsEventArgs>? DiscoveredTests { add { } remove { } }
        public override event EventHandler<DiscoveryCompleteEventArgs>? DiscoveryComplete { add { } remove { } }

        public void Finish(TestResult result) => TestResult?.Invoke(this, new TestResultEventArgs(result));

        public void Complete() =>
            TestRunComplete?.Invoke(this, new TestRunCompleteEventArgs(null, false, false, null, null, TimeSpan.Zero));
    }
}
