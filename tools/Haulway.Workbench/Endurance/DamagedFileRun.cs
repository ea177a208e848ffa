using System.Text;
using System.Text.Json.Nodes;
using Haulway.Driving;
using Haulway.Foundation;
using Haulway.Services;

namespace Haulway.Workbench;

/// <summary>
/// Starts the game on a damaged save or preference file and plays on: through the delivery of whatever load it brought, the
/// garage and the map, and out onto a road.
/// </summary>
public sealed class DamagedFileRun
{
    private const string Preferences = """
        {"vantrel_promo_shown":true,"store_review_last_request":638700000000000000,"store_review_last_milestone":0,"o-1":true}
        """;

    private readonly Random random;
    private readonly Mutator mutator;
    private readonly Findings findings;
    private readonly byte[] soundSave;
    private byte[] save;
    private byte[] preferences = Encoding.UTF8.GetBytes(Preferences);

    private DamagedFileRun(int seed, Findings findings)
    {
        random = new Random(seed);
        mutator = new Mutator(random);
        this.findings = findings;
        save = soundSave = random.Pick(RichSaves.All).Value;
    }

    /// <summary>Each case has a seed of its own, so that one that fails can be run again alone.</summary>
    public static Findings Run(int firstSeed, int count)
    {
        var findings = new Findings();
        foreach (var seed in Enumerable.Range(firstSeed, count))
        {
            var run = new DamagedFileRun(seed, findings);
            try
            {
                run.Damage();
                run.Play();
            }
            catch (Exception e)
            {
                findings.Fault($"seed {seed} ({string.Join("; ", run.mutator.Edits)}): {(e is PilotException ? e.Message : e)}");
            }
            findings.Count("cases");
        }
        return findings;
    }

    private void Damage()
    {
        var (_, kind, damage) = random.Pick<(int Weight, string, Action)>(
        [
            (1, "save_bytes", () => save = mutator.DamageBytes(save)),
            (1, "save_json_bytes", () => EditSave(mutator.DamageText)),
            (7, "save_structure", () => EditSave(mutator.DamageStructure)),
            (8, "save_numbers", () => EditSave(mutator.DamageNumbers)),
            (1, "preferences_bytes", () => preferences = mutator.DamageBytes(preferences)),
            (1, "preferences_structure", () => preferences = Encoding.UTF8.GetBytes(mutator.DamageStructure(Preferences))),
            (1, "preferences_numbers", () => preferences = Encoding.UTF8.GetBytes(mutator.DamageNumbers(Preferences))),
        ], choice => choice.Weight);
        damage();
        findings.Count($"damaged_{kind}");
    }

    /// <summary>Most edits make the save unreadable, which tries far less of the game, so those get a few more chances.</summary>
    private void EditSave(Func<string, string> edit)
    {
        do
        {
            mutator.Edits.Clear();
            save = Encoding.UTF8.GetBytes(B64X.ToDoubleBase64(edit(JsonOf(soundSave))));
        }
        while (Player.GetFromBytes(save) is null && !random.OneIn(8));
    }

    private void Play()
    {
        var hasPrevious = random.OneIn(2);
        using var game = Pilot.Start(new PilotSetup
        {
            WriteFiles = () =>
            {
                File.WriteAllBytes(SaveFile.path, save);
                File.WriteAllBytes(GamePrefs.GetPath(), preferences);
                if (hasPrevious)
                    File.WriteAllBytes(SaveFile.previousPath, soundSave);
            },
        });
        game.ClearScreen(random).CheckSoundness();
        // Unloading takes a minute of play, which an untouched load is not worth.
        if (Game.cargo is not null && LoadsOf(Player.instance) != LoadsOf(Player.GetFromBytes(soundSave)!))
            Deliver(game);
        if (game.Scene == SceneNames.Map)
            game.LeaveScene(random);
        game.CheckSoundness().LeaveScene(random).ClearScreen(random).CheckSoundness();
        game.StartAnyRoad(random).Wait(0.5).CheckSoundness();
        CheckOriginals(game);
    }

    private void Deliver(Pilot game)
    {
        game.OfferCargo();
        game.CheckSoundness();
        if (Math.Abs(Game.loadedCargoAmount - Game.currentCargoAmount) > 0.01f)
            throw new PilotException($"{Game.loadedCargoAmount} would be paid for, but the rig holds {Game.currentCargoAmount}.");
        // A truck that has come with an empty tank is offered fuel; a wreck has its own way out.
        if (game.Truck is { fuel: 0, health: > 0 })
            game.Accept().ClearScreen(random);
        if (!game.IsCovered() && Game.cargo is not null)
        {
            game.UnloadCargo().CheckSoundness();
            findings.Count("damaged_loads_delivered");
        }
        game.LeaveScene(random).ClearScreen(random).CheckSoundness();
    }

    /// <summary>After enough writes to push them out of every backup, a file must be either kept or wholly taken over.</summary>
    private void CheckOriginals(Pilot game)
    {
        for (var writes = 0; writes < 2; writes++)
        {
            SaveManager.SaveNow();
            ReviewUtility.ShouldRequestReview(int.MaxValue, [1], TimeSpan.Zero, out _);
            GamePrefs.Save();
        }
        var kept = Directory.GetFiles(game.DataFolder).Where(file => file.Contains(".ozk") || file.Contains("Prefs"))
            .ToLookup(file => Convert.ToHexString(File.ReadAllBytes(file)), Path.GetFileName);
        var keptAs = kept[Convert.ToHexString(save)].FirstOrDefault();
        findings.Count(keptAs is null ? "saves_read_as_they_stood" : $"saves_kept_as_{keptAs}");
        // Filling in a key that the save lacks, or writing a number in another way, changes nothing that it said.
        if (keptAs is null && ProfileChanges.Between(JsonOf(save), Rewritten(save), skipFilledKeys: true) is [_, ..])
            throw new PilotException("The save was changed as it was read, and its bytes were not kept.");
        if (!kept.Contains(Convert.ToHexString(preferences)) && !KeysOf(preferences).All(GamePrefs.ContainsKey))
            throw new PilotException("The preferences were overwritten, and their bytes were not kept.");
    }

    private static string LoadsOf(Player player) => SaveJson.Write<object?[]>(
        [player.FindVehicleSave(player.lastVehicleId)?.loadedCargo, player.FindTrailerSave(player.lastTrailerId)?.loadedCargo]);

    private static string Rewritten(byte[] save) => JsonOf(Player.GetFromBytes(save)!.ToBytes());

    private static string JsonOf(byte[] save) => B64X.FromDoubleBase64(Encoding.UTF8.GetString(save));

    private static IEnumerable<string> KeysOf(byte[] json) =>
        JsonNode.Parse(Encoding.UTF8.GetString(json))!.AsObject().Select(entry => entry.Key);
}
