/*
 * Follows the game from its first start through restarts, damaged saves, repairs and failing
 * disks. Profiles prepares what lies on disk, Pilot runs the game, and Restart closes it and
 * starts it again on the same data, optionally changing files in between. Saves are written about
 * a second after a request, so many tests wait 1.1 seconds before they look at the files or
 * restart. Copies of damaged or repaired saves are compared with the exact text that was there
 * before.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.Foundation;

public sealed class StartUpTests
{
    [Fact]
    public void A_first_start_makes_a_profile_that_a_restart_reads()
    {
        using var game = Pilot.Start(Profiles.NewPlayer with { SystemLanguage = "be" });
        game.WaitForScene(SceneNames.Garage).Wait(1.1);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "Save.ozk")));
        // Kept for the comparison after the restart. With a day between the runs, a profile made
        // anew would carry a different time.
        var created = Player.instance.creationTicks;

        game.Restart(TimeSpan.FromDays(1)).WaitForScene(SceneNames.Garage);

        var (player, truck) = (Player.instance, GameData.instance.vehicles[0]);
        // The system language "be" leads to Russian, and 1500 is the money of a new game.
        Assert.Equal(
            (1500, created, DeviceLanguage.Russian, "1.12.0"),
            (player.money, player.creationTicks, player.language, player.gameVersion));
        Assert.Equal([truck], GameData.instance.vehicles.Where(model => model.isOwned));
        Assert.Equal((0, 100, truck.fuelCapacity, true), (truck.id, truck.health, truck.fuel, truck.gearbox.isOwned));
    }

    /// <summary>
    /// The garage needs both conditions, a town and no load: being outside a town is enough for the
    /// map, and so is cargo on the trailer alone.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, SceneNames.Garage)]
    [InlineData(false, 0, 0, SceneNames.Map)]
    [InlineData(true, 0, 4, SceneNames.Map)]
    [InlineData(true, 3, 4, SceneNames.Map)]
    public void Only_an_empty_rig_in_a_town_starts_in_the_garage(
        bool inCity, float truckTonnes, float trailerTonnes, string scene)
    {
        using var game = Pilot.Start(Profiles.InGarage(rig: new RigChoice("Dorrin", "Tolly"), edit: player =>
        {
            (player.inCity, player.targetFrameRateIndex) = (inCity, 0);
            player.savedVehicles[0].loadedCargo = Gravel(truckTonnes);
            player.savedTrailers[0].loadedCargo = Gravel(trailerTonnes);
        }));

        Assert.Equal((scene, 30), (game.Scene, Application.TargetFrameRate));
        // The trailer is coupled on the map only; in the garage there is no current trailer,
        // although the profile has one.
        Assert.Equal(scene == SceneNames.Map ? "Tolly" : null, Game.trailerData?.Name);
        // The loads of truck and trailer are summed, so 3 and 4 tonnes make 7.
        Assert.Equal(
            (trailerTonnes > 0 ? "Gravel" : null, truckTonnes + trailerTonnes),
            (Game.cargo?.GetData().Name, Game.loadedCargoAmount));

        // No tonnes give no cargo object at all, which differs from a load with an amount of zero.
        static LoadedCargo? Gravel(float tonnes) =>
            tonnes > 0 ? new LoadedLooseCargo { id = 3, amount = tonnes, mass = tonnes } : null;
    }

    /// <summary>
    /// The flag tells whether a previous save is left to fall back on. Both outcomes are covered by
    /// more than one sort of damage.
    /// </summary>
    [Theory]
    [InlineData("empty", false)]
    [InlineData("truncated", true)]
    [InlineData("garbage", true)]
    [InlineData("no version", false)]
    [InlineData("wrong shape", true)]
    public void An_unreadable_save_is_kept_and_the_player_goes_on_with_the_previous_one_or_a_new_game(
        string damage, bool hasPrevious)
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 7777));
        // Lets the first save be written, so that there are both a current and a previous file to
        // damage or delete.
        game.Wait(1.1);
        var (path, previousPath) = (SaveFile.path, SaveFile.previousPath);
        // The last two cases decode well and fail later: one has no version, the other a number
        // where a list belongs.
        var damaged = damage switch
        {
            "empty" => "",
            "truncated" => File.ReadAllText(path)[..400],
            "garbage" => "\0\u0001not a save",
            "no version" => B64X.ToDoubleBase64("{}"),
            _ => B64X.ToDoubleBase64("""{"gameVersion":"1.12.0","savedVehicles":12}"""),
        };

        game.Restart(whileClosed: () =>
        {
            File.WriteAllText(path, damaged);
            if (!hasPrevious)
                File.Delete(previousPath);
        });
        // Without a previous save a new game begins, and it asks for the privacy policy before the
        // garage can be reached.
        if (!hasPrevious)
            game.AcceptPrivacyPolicy();

        game.WaitForScene(SceneNames.Garage).WaitForText(Localization.GetString(hasPrevious ? "SaveRestored" : "SaveUnreadable"));
        // The second restart shows that the recovered profile was saved and that the notice does
        // not come back.
        game.Tap("PopupDialog/Accept").Wait(1.1).Restart().WaitForScene(SceneNames.Garage);
        Assert.Equal(hasPrevious ? 7777 : 1500, Player.instance.money);
        Assert.False(PopupDialog.isActive);
        // The copy has to keep the damaged text exactly, even after a sound save has taken the
        // place of the original.
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(game.DataFolder, "Save.unreadable-1.ozk")));
    }

    [Fact]
    public void Values_that_the_game_does_not_have_fall_back_and_the_rest_of_the_profile_drives_on()
    {
        // One text holds many impossible values among sound ones. The null record and truck 77
        // have no model, so the choice falls to truck 0. Its health of 60 and tyres 1 are kept,
        // while engine 40 becomes 0 and the fuel of 1e30 is cut to the tank's capacity. Cargo 999
        // and trailer 55 are unknown and count as none.
        var original = B64X.ToDoubleBase64("""
            {
              "gameVersion": "1.12.0", "privacyPolicyVersion": 99, "isConnectedToGooglePlayGames": false, "secureMoney": 4321,
              "isMapTutorialCompleted": true, "isGameCommonTutorialCompleted": true, "productionSystemTutorialStage": 17,
              "inCity": false, "companyIndex": 900, "lastVehicleId": 77, "lastTrailerId": 55,
              "targetFrameRateIndex": 9, "language": 10,
              "savedVehicles": [null, {"id": 77}, {"id": 0, "health": 60, "fuel": 1e30, "engineIndex": 40, "gearboxIndex": -1,
                "tiresIndex": 1, "equipmentIndex": 12, "loadedLooseCargo": {"id": 999, "amount": 5}}],
              "savedTrailers": [{"id": 55}]
            }
            """);
        // WriteFiles puts the text in place of the prepared save, so the game starts on exactly
        // these characters, which the copy must later match.
        using var game = Pilot.Start(Profiles.OnRoad() with { WriteFiles = () => File.WriteAllText(SaveFile.path, original) });

        var truck = Game.vehicleData!;
        Assert.Equal((4321, 0, 60, 1, 0), (Player.instance.money, truck.id, truck.health, truck.tiresIndex, truck.engineIndex));
        Assert.Equal((null, null, truck.fuelCapacity), (Game.cargo, Game.trailerData, truck.fuel));
        game.Wait(1.1);
        Assert.Equal(original, File.ReadAllText(Path.Combine(game.DataFolder, "Save.before-repair-1.ozk")));
    }

    /// <summary>
    /// Each row gives the start of the log entry. For the time, the text ends at the arrow, because
    /// the new value depends on when the test runs.
    /// </summary>
    [Theory]
    [InlineData("money", "secureMoney: -5 → 0")]
    [InlineData("truck", "savedVehicles: record 99 dropped; savedVehicles: record 0 added")]
    [InlineData("time", "worldState._lastUpdateTicks: -1 → ")]
    public void A_repaired_save_is_told_of_once_logged_kept_and_holds_nothing_that_the_catalogue_lacks(
        string damage, string logged)
    {
        using var game = Pilot.Start(Profiles.InGarage(edit: player =>
        {
            if (damage == "money")
                player.money = -5;
            // Both ids are changed together, so the profile is consistent in itself and wrong only
            // against the catalogue.
            if (damage == "truck")
                player.savedVehicles[0].id = player.lastVehicleId = 99;
            if (damage == "time")
                player.worldState = SaveJson.Read<WorldState>("""{"_lastUpdateTicks":-1}""");
        }));
        // The starting game has not yet written its repaired version, so this is still the damaged
        // text.
        var original = File.ReadAllText(SaveFile.path);

        game.WaitForText(Localization.GetString("SaveRepaired")).Tap("PopupDialog/Accept");
        Assert.Single(game.LogLines, line => line.Contains("The profile was repaired: ") && line.Contains(logged));
        var trucks = string.Join(" ", Player.instance.savedVehicles.Select(save => save.id));
        // Only the money row alters the balance, -5 becoming 0. In each row the list ends with
        // truck 0 alone.
        Assert.Equal((damage == "money" ? 0 : 1500, "0"), (Player.instance.money, trucks));

        // The wait lets the repaired profile be written; the next start then finds nothing to
        // repair and shows no dialog.
        game.Wait(1.1).Restart().Wait(1);
        Assert.False(PopupDialog.isActive);
        Assert.Equal(original, File.ReadAllText(Path.Combine(game.DataFolder, "Save.before-repair-1.ozk")));
    }

    /// <summary>
    /// Absent keys and another spelling of the same number lose nothing and call for no repair. A
    /// key that the game does not know is lost on the next write, so the file is kept.
    /// </summary>
    [Theory]
    [InlineData("missing keys", "")]
    [InlineData("3.0 for 3", "")]
    [InlineData("unknown key", "fromTheFuture: dropped")]
    public void A_save_is_kept_aside_told_of_and_logged_only_when_reading_it_put_something_right_or_dropped_it(
        string difference, string logged)
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 7777));
        game.Wait(1.1);
        var json = B64X.FromDoubleBase64(File.ReadAllText(SaveFile.path));
        var changed = difference switch
        {
            "missing keys" => json.Replace("\"isSentReview\":false,", "").Replace(",\"noAds\":false", ""),
            "3.0 for 3" => json.Replace("\"volume\":1,", "\"volume\":1.0,")
                .Replace("\"traveledDistance\":0,", "\"traveledDistance\":0.0,"),
            _ => json.Replace("\"noAds\":false", "\"noAds\":false,\"fromTheFuture\":[1]"),
        };
        // Replace returns the text unchanged when it finds no match. Without this check, a change
        // of format would let the test pass without testing anything.
        Assert.NotEqual(json, changed);
        var original = B64X.ToDoubleBase64(changed);

        game.Restart(whileClosed: () => File.WriteAllText(SaveFile.path, original)).Wait(2);

        var isRepair = logged != "";
        Assert.Equal((7777, isRepair), (game.Money, game.ShowsKey("SaveRepaired")));
        // Where no repair is expected, the logged text is empty, so the search covers any repair
        // entry and must find none.
        Assert.Equal(isRepair ? 1 : 0, game.LogLines.Count(line => line.Contains("The profile was repaired: " + logged)));
        var copies = Directory.GetFiles(game.DataFolder, "Save.before-repair-*");
        Assert.Equal(isRepair ? [original] : [], copies.Select(File.ReadAllText));
    }

    [Fact]
    public void Closing_the_game_writes_a_save_that_was_still_waiting()
    {
        // Repairing from 50 to 100 costs 300, which takes the balance from 900 to 600.
        using var game = Pilot.Start(Profiles.InGarage(money: 900, rig: new RigChoice { Tune = truck => truck.health = 50 }));

        // The first wait gets earlier saves out of the way. The restart follows the repair without
        // a wait, so the new save is still pending when the game closes.
        game.Wait(1.1).Tap("Repair").Tap("PopupDialog/Accept").Restart();

        Assert.Equal((600, 100), (Player.instance.money, GameData.instance.vehicles[0].health));
    }

    [Fact]
    public void A_write_that_keeps_failing_is_reported_once_leaves_the_old_save_whole_and_succeeds_when_it_can()
    {
        using var game = Pilot.Start(Profiles.InGarage());
        // The directory takes the name of the draft file, so each write fails before it can touch
        // the real save.
        var (before, obstacle) = (File.ReadAllText(SaveFile.path), Directory.CreateDirectory(SaveFile.path + ".new"));
        var tries = 0;
        // Kept in a variable so that the same delegate can be removed below; the event is static
        // and would otherwise go on holding it after the test.
        Action count = () => tries++;
        SaveFile.Writing += count;
        try
        {
            game.WaitForText(Localization.GetString("SaveFailed")).Tap("PopupDialog/Accept").Wait(5);
        }
        finally
        {
            SaveFile.Writing -= count;
        }
        Assert.False(PopupDialog.isActive);
        Assert.Single(game.LogLines, line => line.Contains("could not be saved"));
        Assert.Equal(before, File.ReadAllText(SaveFile.path));
        // Tried again after one second, then two, then four: not in every frame.
        Assert.InRange(tries, 3, 4);

        obstacle.Delete();
        // The text differs from the old one as soon as a retry gets through; no new request is
        // made here.
        game.WaitUntil(() => File.ReadAllText(SaveFile.path) != before);
        // The failed tries must not have shifted the files: the previous save is the one from
        // before the trouble.
        Assert.Equal(before, File.ReadAllText(SaveFile.previousPath));
    }

    [Fact]
    public void Preferences_that_keep_failing_to_be_written_are_reported_once_and_go_with_the_next_write()
    {
        using var game = Pilot.Start(Profiles.InGarage());
        var obstacle = Directory.CreateDirectory(GamePrefs.GetPath() + ".new");
        GamePrefs.Set("kept", true);

        // ToList runs the four saves at once. Select alone is lazy and would put them off until
        // after the obstacle is gone.
        var told = Enumerable.Range(0, 4).Select(_ => SaveAndDismissNotice()).ToList();
        obstacle.Delete();
        GamePrefs.Save();
        game.Restart();

        // The first failure passes in silence, the second is told, and later ones are not told
        // again.
        Assert.Equal([false, true, false, false], told);
        Assert.Single(game.LogLines, line => line.Contains("could not be written"));
        // The value was set before the failures and is read after a restart, so it stayed in
        // memory until a write succeeded.
        Assert.True(GamePrefs.Get<bool>("kept"));

        bool SaveAndDismissNotice()
        {
            GamePrefs.Save();
            var isTold = game.Frames(2).ShowsKey("SaveFailed");
            // The dialog is closed so that the next round does not take the same notice for a new
            // one.
            if (isTold)
                game.Tap("PopupDialog/Accept");
            return isTold;
        }
    }
}
