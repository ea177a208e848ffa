namespace Haulway.Workbench;

/// <summary>One picture of the gallery: where the pilot starts, and how it plays from there to what is to be seen.</summary>
public sealed record Shot(string Name, PilotSetup Setup, Action<Pilot>? Play = null)
{
    // Long enough for whatever has just opened to finish fading or sliding in.
    private const double SettleSeconds = 0.4;

    /// <summary>Makes it a series: plays on from picture to picture, and yields an ending for the name of each.</summary>
    public Func<Pilot, IEnumerable<string>>? Series { get; init; }

    /// <summary>It is there for its drawings, and has no text or control that a quicker shot lacks.</summary>
    public bool IsScenery { get; init; }

    /// <summary>Plays to each picture, and hands it over with its name.</summary>
    public void Take(Action<Pilot, string> look)
    {
        using var game = Pilot.Start(Setup);
        Play?.Invoke(game);
        foreach (var name in Series?.Invoke(game).Select(ending => $"{Name}-{ending}") ?? [Name])
            look(game.Wait(SettleSeconds), name);
    }
}
