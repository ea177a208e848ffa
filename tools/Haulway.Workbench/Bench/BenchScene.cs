namespace Haulway.Workbench;

/// <summary>One stretch of play on the bench: where it starts, and how it is played and measured.</summary>
internal sealed record BenchScene(
    string Name, PilotSetup Setup, Func<Pilot, BenchWindow, IEnumerable<(Figure Figure, double Value)>> Measure);
