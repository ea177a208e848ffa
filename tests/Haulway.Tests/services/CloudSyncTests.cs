/*
 * Checks how the local save and the cloud save are kept in step, across two machines, failed reads
 * and damaged data. One game plays both machines: MoveTo restarts it with the other data folder in
 * place, while the cloud folder next to it stays put. PlayAndEarn moves the clock and saves,
 * because played time helps decide which profile wins. Where a read has to fail, a test renames a
 * column of the cloud's table or replaces the service, and later puts it back. Most tests end by
 * comparing the money in the game with the money in the cloud.
 */
using Haulway.Driving;
using Haulway.Foundation;
using Haulway.Services;
using Haulway.Vehicles;
using Haulway.Workbench;

namespace Haulway.Tests.Services;

public sealed class CloudSyncTests
{
    /// <summary>
    /// The folder is given relative to the data folder, and both machines use the same data path in
    /// turn, so they reach the same cloud.
    /// </summary>
    private static readonly string SharedAccount = $"servicesFolder: ../cloud\nplayerName: {ServiceSetups.PlayerName}";

    /// <summary>
    /// Names the machine whose data is now in the data folder. MoveTo needs it to put that data
    /// away under the right name.
    /// </summary>
    private string device = "home";

    [Fact]
    public void Progress_follows_the_player_between_two_data_folders()
    {
        using var game = StartAtHome(money: 1500);
        Assert.Equal(1500, game.Money);
        PlayAndEarn(game, 2000);

        // The other machine has no save yet, so the game starts as for a new player and asks about
        // privacy first.
        MoveTo(game, "work").AcceptPrivacyPolicy();
        Assert.Equal(2000, game.Money);
        PlayAndEarn(game, 3000);

        Assert.Equal(3000, MoveTo(game, "home").Money);
        // With this flag off, saves stay on the machine: the player has 4000 while the cloud keeps
        // 3000. The restart syncs again and sends the local profile up.
        SocialPlatform.current.isSavedGameSynced = false;
        PlayAndEarn(game, 4000);
        Assert.Equal(3000, game.CloudProfile()!.money);

        Assert.Equal(4000, game.Restart().Wait(2).Money);
        Assert.Equal(4000, game.CloudProfile()!.money);
    }

    [Theory]
    [InlineData("Local", 1500)]
    [InlineData("Cloud", 2000)]
    public void Between_two_different_profiles_the_player_chooses_once_and_in_their_own_time(string choice, int money)
    {
        using var game = Pilot.Start(Profiles.NewPlayer.WithSettings(SharedAccount));
        // Emptying the cloud keeps the second machine from picking up the first one's profile, so
        // two unrelated ones arise.
        game.Wait(2).RunSql("DELETE FROM saved_games").Dispose();
        MoveTo(game, "work").AcceptPrivacyPolicy();
        PlayAndEarn(game, 2000, new TimeSpan(1, 2, 5, 0));

        // Twelve seconds is longer than a cloud read may take, so the question must not time out
        // while the player thinks.
        MoveTo(game, "home").Wait(12);
        Assert.Contains("01.02:05", game.TextOf("SavedGamesConflict/Cloud"));
        // The restart shows that the choice was stored on both sides and is not asked for again.
        game.Tap(choice).WaitForScene(SceneNames.Garage).Restart();

        Assert.Equal((SceneNames.Garage, money, money), (game.Scene, game.Money, game.CloudProfile()!.money));
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("garbage")]
    [InlineData("unmigratable")]
    [InlineData("played as long")]
    public void A_cloud_save_that_the_other_machine_left_no_better_gives_way_to_the_local_one(string cloud)
    {
        using var game = StartAtHome(money: 900);
        // Kept for the case where both saves have the same played time and the local one has to
        // win the tie.
        var playedAtHome = game.Wait(2).SavedProfile().playedTimeTicks;
        MoveTo(game, "work").AcceptPrivacyPolicy();
        PlayAndEarn(game, 2000);

        var spoilt = game.SavedProfile();
        if (cloud == "unmigratable")
            spoilt.gameVersion = "none";
        if (cloud == "played as long")
            spoilt.playedTimeTicks = playedAtHome;
        if (cloud == "deleted")
            game.Tap("Settings").Tap("SavedGames").Tap("Delete").Accept().WaitForText("no saved games");
        else
            SocialPlatform.current.WriteSavedGame(cloud == "garbage" ? [1, 2, 3] : spoilt.ToBytes(), TimeSpan.FromDays(9));

        Assert.Equal((SceneNames.Garage, 900), (MoveTo(game, "home").Scene, game.Money));
        Assert.Equal(900, game.Wait(2).CloudProfile()!.money);
    }

    [Fact]
    public void After_a_failed_read_the_cloud_is_left_alone_until_a_sync_succeeds()
    {
        using var game = StartAtHome(money: 50_900);

        // With no played time in the slot, any write that was let through would win it.
        game.Wait(2).RunSql("ALTER TABLE saved_games RENAME bytes TO lost; UPDATE saved_games SET played_ticks = 0").Dispose();
        // The new machine cannot read the slot, so it goes on with a fresh local profile of 1500.
        MoveTo(game, "work").Accept().WaitForText(Localization.GetString("SyncError"));
        game.RunSql("ALTER TABLE saved_games RENAME lost TO bytes").Dispose();

        game.WaitForScene(SceneNames.Garage).Wait(2);
        // The column is readable again, but no sync has succeeded since, so the local profile must
        // not have been sent up.
        Assert.Equal((1500, 50_900), (game.SavedProfile().money, game.CloudProfile()!.money));

        game.Restart().Tap("Cloud").WaitForScene(SceneNames.Garage);
        Assert.Equal(50_900, game.Money);
    }

    [Fact]
    public void After_a_failed_read_at_the_start_the_menu_offers_the_sign_in_again_and_that_turns_the_cloud_back_on()
    {
        using var game = StartAtHome(money: 900);
        game.Wait(2).RunSql("ALTER TABLE saved_games RENAME bytes TO lost").Dispose();
        game.Restart().WaitForScene(SceneNames.Garage);
        game.RunSql("ALTER TABLE saved_games RENAME lost TO bytes").Dispose();
        // Being signed in and being in sync are separate states: the sign-in held, only the read
        // of the save failed.
        Assert.Equal((true, false), (SocialPlatform.current.isAuthenticated, SocialPlatform.current.isSavedGameSynced));
        PlayAndEarn(game, 2000);

        game.Tap("Settings");
        Assert.Equal(
            (true, false, false), (game.IsShown("GameServices/SignIn"), game.CanTap("Achievements"), game.CanTap("Leaderboard")));
        Assert.Equal(900, game.CloudProfile()!.money);

        game.Tap("GameServices/SignIn").Tap("SignInScreen/Accept").WaitUntil(() => game.CanTap("Leaderboard"));
        Assert.Equal((false, true), (game.IsShown("GameServices/SignIn"), game.CanTap("Achievements")));
        PlayAndEarn(game, 3000);
        Assert.Equal(3000, game.CloudProfile()!.money);
    }

    [Fact]
    public void A_player_whose_ruined_saves_are_made_good_from_the_cloud_is_told_so()
    {
        using var game = StartAtHome(money: 900);

        game.Wait(2).Restart(whileClosed: () =>
        {
            // All save files are ruined, so that no local one is left to fall back on and only the
            // cloud can help.
            foreach (var save in Directory.GetFiles(game.DataFolder, "Save*"))
                File.WriteAllText(save, "ruined");
        });

        Assert.Equal(900, game.AcceptPrivacyPolicy().WaitForText(Localization.GetString("SaveRestoredFromCloud")).Money);
    }

    [Fact]
    public void A_cloud_profile_that_had_to_be_put_right_is_told_of_and_its_text_kept()
    {
        byte[] cloud = [];
        using var game = Pilot.Start(Profiles.InGarage(money: 900, edit: player => player.isConnectedToGooglePlayGames = true)
            .WithSettings($"playerName: {ServiceSetups.PlayerName}")
            .WithCloudBytes(() =>
            {
                // The cloud copy is made from the game's own save file when it is asked for. It is
                // put far enough ahead to win, and gets a vehicle with an id that the game does
                // not know.
                var copy = Player.GetFromBytes(File.ReadAllBytes(SaveFile.path))!;
                BeRicherAndFurther(copy);
                copy.savedVehicles.Add(SaveJson.Read<VehicleSave>("""{"id":99}"""));
                return cloud = copy.ToBytes();
            }));

        game.WaitForText(Localization.GetString("SaveRepaired"));
        Assert.Equal((50_900, 1), (game.Money, Player.instance.savedVehicles.Count));
        // The bytes must be the ones that came from the cloud, as they were before the unknown
        // vehicle was taken out.
        Assert.Equal(cloud, File.ReadAllBytes(Path.Combine(game.DataFolder, "Save.before-repair-1.ozk")));
    }

    [Fact]
    public void A_read_that_takes_too_long_fails_and_can_be_tried_again_and_its_late_answer_is_ignored()
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 900).WithSettings($"playerName: {ServiceSetups.PlayerName}")
            .WithCloudCopy(BeRicherAndFurther));
        var services = Sdks.gameServices;
        Action answer = null!;
        // The replacement keeps the request back and stores the real call in answer, so the test
        // decides when the cloud replies.
        Sdks.gameServices = Tampering.With(services, nameof(services.OpenSavedGame),
            call => answer = () => services.OpenSavedGame("Main", (Action<ISavedGameSlot?>)call[1]!));

        // After 9.5 seconds the game is still waiting; the error comes only after that.
        game.SignIn().Wait(9.5);
        Assert.True(game.ShowsKey("Synchronization"));
        game.WaitForText(Localization.GetString("SyncError"));
        // The reply arrives after the failure was reported. Taking it in would raise the money to
        // 50,900 without the player having tried again.
        answer();
        Assert.Equal((900, false), (game.Wait(2).Money, game.CanTap("Achievements")));

        // With the real service back, the second attempt goes through and brings in the cloud's
        // money.
        Sdks.gameServices = services;
        game.Tap("GameServices/SignIn").Tap("SignInScreen/Accept").WaitUntil(() => game.Money == 50_900);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("club")]
    public void A_cloud_profile_taken_in_mid_game_inherits_neither_truck_nor_cargo(string door)
    {
        using var game = Pilot.Start(Profiles.OnRoad(money: 900).WithSettings($"playerName: {ServiceSetups.PlayerName}")
            .WithCloudCopy(copy =>
            {
                BeRicherAndFurther(copy);
                // The copy was made from a save on the road; this sends the player to the garage
                // once it is loaded.
                copy.inCity = true;
            }));
        // The cargo has to be in place before the sign-in, or there would be nothing to inherit.
        game.Tap("Map").Accept().WaitForScene(SceneNames.Map).PretendToCarry("Coal", 3).ReadMessages();
        var oldTruck = Game.vehicleController!;

        _ = door == "settings" ? game.SignIn() : game.OpenOffroadClub().Tap("SignIn");
        game.WaitForScene(SceneNames.Garage);

        Assert.Equal((50_900, null, true), (game.Money, Game.cargo, oldTruck.IsGone));
    }

    [Fact]
    public void The_menu_follows_the_sign_in_and_lets_the_cloud_save_be_deleted()
    {
        using var game = Pilot.Start(Profiles.InGarage().WithSettings($"playerName: {ServiceSetups.PlayerName}"));
        game.Tap("Settings").Tap("SignIn").Tap("Cancel").Wait(2.5);
        // Cancelling must not leave the player marked as connected.
        Assert.Equal((false, false), (game.CanTap("Leaderboard"), Player.instance.isConnectedToGooglePlayGames));

        game.Tap("SignIn").Tap("SignInScreen/Accept").WaitUntil(() => game.CanTap("Leaderboard"));
        Assert.False(game.IsShown("GameServices/SignIn"));
        // Saving now makes sure that the cloud has a game to list and delete.
        SaveManager.SaveNow();
        game.Tap("SavedGames").WaitForText("Saved game at ").Tap("Delete").Accept().WaitForText("no saved games");

        Assert.Null(game.CloudProfile());
    }

    /// <summary>
    /// The player is marked as connected already, so the game signs in by itself at the start.
    /// </summary>
    private static Pilot StartAtHome(int money) => Pilot.Start(
        Profiles.InGarage(money, edit: player => player.isConnectedToGooglePlayGames = true).WithSettings(SharedAccount));

    private static void BeRicherAndFurther(Player cloud)
    {
        cloud.AddMoneyForDonate(50_000);
        // Three days of play put this profile well ahead of the local ones, which have hardly been
        // played.
        cloud.playedTimeTicks = TimeSpan.FromDays(3).Ticks;
    }

    private static void PlayAndEarn(Pilot game, int money, TimeSpan? playedFor = null)
    {
        // The clock moves before the save, so the saved profile counts the extra played time and
        // can win over the older one. The wait at the end gives the upload time to finish.
        game.Clock.Advance(playedFor ?? TimeSpan.FromHours(1));
        Player.instance.money = money;
        Player.instance.Save();
        game.Wait(1.5);
    }

    /// <summary>Closes the game, and starts it with the data folder of another machine.</summary>
    private Pilot MoveTo(Pilot game, string other) => game.Restart(whileClosed: () =>
    {
        // From home to work, the current folder is put away as "-home" and "-work" takes its
        // place. CreateDirectory returns a folder that exists and makes an empty one otherwise, so
        // the first visit to a machine finds no save and a later one finds its old data. The
        // device name changes last, because the first move still needs the old one.
        Directory.Move(game.DataFolder, $"{game.DataFolder}-{device}");
        Directory.CreateDirectory($"{game.DataFolder}-{other}").MoveTo(game.DataFolder);
        device = other;
    });
}
