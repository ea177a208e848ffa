/*
 * Runs sittings of random play, one seed after another, until the asked-for game time is used up.
 * Play alternates bursts of monkey moves with an errand, a restart or a proof that the scene can
 * be left, and Watching checks the game's soundness after each move and errand. OnFrame is called
 * for the frames the pilot plays: it advances the sitting's clock, notes what is on screen and
 * breaks off an errand that is past its deadline. An exception that gets out of Play becomes a
 * fault and ends that sitting only.
 */
using System.Globalization;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>
/// One sitting of random play from one of many starts: bursts of the <see cref="Monkey"/>, between <see cref="Errands"/> that are
/// broken off at random. Every so often it makes sure that the scene can still be left, and that its own save reads back whole.
/// </summary>
public sealed class MonkeyRun
{
    private const double SittingSeconds = 150;
    private const int MaxBurstMoves = 80;
    private const double MaxErrandSeconds = 100;
    private const double UnloadingPatienceSeconds = 400;
    private const int UnloadingTries = 3;
    /// <summary>
    /// What is on screen for fewer frames than this can go unnoted.
    /// </summary>
    private const int FramesPerGlance = 10;

    private static readonly string[] Cultures = ["en-US", "tr-TR", "de-DE", "ru-RU", "ja-JP"];

    private readonly Pilot game;
    private readonly Random random;
    private readonly Findings findings;
    private readonly Monkey monkey;
    private readonly Errands errands;
    private readonly HashSet<string> onScreen = [];
    private double played;
    /// <summary>
    /// Infinity means that no errand is under way, so the comparison in OnFrame cannot be true.
    /// </summary>
    private double errandEnd = double.PositiveInfinity;

    private MonkeyRun(Pilot game, Random random, Findings findings)
    {
        (this.game, this.random, this.findings) = (game, random, findings);
        (monkey, errands) = (new Monkey(game, random, findings), new Errands(game, random));
        // Needed before Play: the played time grows only in this handler, and the loop in Play
        // ends by it.
        game.FramePlayed += OnFrame;
    }

    private bool OwesCargo =>
        game.Scene == SceneNames.Game && Game.gameModeType == Game.GameModeType.Unloading && Game.cargo is not null;

    /// <summary>Each sitting has a seed of its own, so that one that fails can be run again alone.</summary>
    public static Findings Run(int firstSeed, TimeSpan playTime)
    {
        var findings = new Findings();
        using var server = new LoopbackServer().ServeConfig(ServiceSetups.BankConfig);
        for (var seed = firstSeed; findings["seconds_played"] < playTime.TotalSeconds; seed++)
        {
            // There are 5 cultures and 16 starts, with no common factor, so 80 seeds in a row pair
            // each start with each culture. Seeds 7 and 23 share a start but play in de-DE and
            // ru-RU.
            var culture = CultureInfo.CurrentCulture = new CultureInfo(Cultures[seed % Cultures.Length]);
            var start = MonkeyStarts.Of(seed).WithSettings(server.Settings)
                with
            { SystemLanguage = culture.Name, Culture = culture.Name };
            using var game = Pilot.Start(start);
            var sitting = new MonkeyRun(game, new Random(seed), findings);
            try
            {
                // The last sitting gets only what is left: with 7100 of 7200 s played, it aims for
                // 100 s.
                sitting.Play(Math.Min(SittingSeconds, playTime.TotalSeconds - findings["seconds_played"]));
            }
            catch (Exception e)
            {
                findings.Fault($"seed {seed} after {sitting.played:0} s: {(e is PilotException ? e.Message : e)}");
            }
            // Rounded up to whole seconds, so a sitting that failed after 0.3 s still brings the
            // loop 1 s nearer its end.
            findings.Count("seconds_played", (int)Math.Ceiling(sitting.played));
            findings.Count("sittings");
        }
        return findings;
    }

    private void Play(double seconds)
    {
        // Time is checked only between rounds, so a sitting may overrun its seconds by a burst and
        // whatever follows it.
        while (played < seconds)
        {
            for (var moves = random.Next(MaxBurstMoves); moves > 0; moves--)
                Watching(monkey.Move);
            monkey.LetGo();
            // The monkey can quit the game by itself, and then only a restart lets the sitting go
            // on. Otherwise about 4 % of rounds restart, 12 % prove the way out and 84 % try an
            // errand.
            if (Application.IsQuitRequested || random.OneIn(25))
                Restart();
            else if (random.OneIn(8))
                ProveWayOut();
            else
                Watching(() => TryErrand(random.NextDouble() * MaxErrandSeconds));
        }
        // A sitting that lasts to its end has therefore had its save read back at least once.
        Restart();
    }

    private void Watching(Action play)
    {
        play();
        game.CheckSoundness();
    }

    /// <summary>The monkey may have left the truck anywhere, so a failed errand is no fault. A logged error is.</summary>
    private void TryErrand(double seconds)
    {
        // With 40 s played and 60 s given, the first frame beyond 100 s throws a TimeoutException
        // from OnFrame, up through the errand and into the catch below.
        errandEnd = played + seconds;
        try
        {
            errands.DoOne();
            findings.Count("errands_done");
        }
        catch (Exception e) when (e is not GameFaultException)
        {
            findings.Count(e is TimeoutException ? "errands_broken_off" : "errands_failed");
        }
        // Has to be reset here: an old deadline would throw in the next burst, outside this catch,
        // and end the sitting as a fault.
        errandEnd = double.PositiveInfinity;
        monkey.LetGo();
    }

    /// <summary>
    /// In an unloading yard with cargo aboard, up to three patient errands try to deliver it first.
    /// If one of them already changed the scene, that is proof enough. A LeaveScene that throws
    /// ends the sitting, and nothing is counted.
    /// </summary>
    private void ProveWayOut()
    {
        var scene = game.Scene;
        for (var tries = 0; tries < UnloadingTries && OwesCargo; tries++)
            TryErrand(UnloadingPatienceSeconds);
        if (game.Scene == scene)
            game.LeaveScene(random);
        findings.Count("ways_out_proven");
    }

    private void Restart()
    {
        game.Restart(TimeSpan.FromHours(random.Next(30)));
        findings.Count("restarts");
        // A file of this pattern is a save that the game set aside at the start instead of loading
        // it.
        if (Directory.GetFiles(game.DataFolder, "Save.*-*") is [var kept, ..])
            throw new PilotException($"The game could not take its own save as it stood: {Path.GetFileName(kept)}");
    }

    private void OnFrame()
    {
        played += Time.RealDelta;
        if (Time.FrameCount % FramesPerGlance == 0)
            NoteWhatIsShown();
        if (played > errandEnd)
            throw new TimeoutException();
    }

    private void NoteWhatIsShown()
    {
        string?[] shown =
        [
            game.Scene == SceneNames.Game ? $"scene {Game.gameModeType}" : $"scene {game.Scene}",
            Game.craneController is { Enabled: true } ? "crane" : null,
            .. Scenes.FindAll<Canvas>().Where(canvas => canvas.IsOnScreen).Select(canvas => canvas.Object.Name),
        ];
        // Counts appearances, not glances: a canvas that stays up over ten glances adds 1, and one
        // that was gone at a glance and came back adds 1 more. The set must be replaced only after
        // this comparison.
        foreach (var name in shown.OfType<string>().Except(onScreen))
            findings.Count($"shown {name}");
        onScreen.Clear();
        onScreen.UnionWith(shown.OfType<string>());
    }
}
