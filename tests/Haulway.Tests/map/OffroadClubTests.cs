/*
 * Plays the offroad club from its window through a ride to the payout, and checks rewards,
 * records, truck condition and the choice of the daily course. Ride drives a short way and stops
 * at the result dialog, so each test settles the payout in its own way, with an ad or without.
 * Tests that need a network point the game at a loopback server, which also supplies the time that
 * picks the course. Scores are kept in metres and shown in kilometres.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Services;
using Haulway.Vehicles;
using Haulway.Workbench;
using static System.FormattableString;

namespace Haulway.Tests.WorldMap;

public sealed class OffroadClubTests
{
    private const int DirtRewardFactor = 200;

    [Fact]
    public void A_daily_ride_pays_for_beating_the_days_best_and_enters_the_table()
    {
        // The server is declared first and so disposed last, after the game that talks to it.
        using var server = new LoopbackServer();
        using var game = Pilot.Start(Profiles.AtOffroadClub(edit: HalfEmptyAndWorn).SignedIn().WithSettings(server.Settings)
            .WithScores(SocialIds.leaderboard_offroad_route__dirt, ("Marta", 12_345), (ServiceSetups.PlayerName, 100)));
        Assert.Contains("0.1 km 12.345 km", game.OpenOffroadClub().TextOf("Route"));

        var (km, _) = Ride(game, "DailyRide");
        game.Tap("ShowAd").WatchAd().WaitForScene(SceneNames.Map);

        // The reward grows with the square of the distance, less what the day's best of 0.1 km was
        // already worth. A ride of 0.2 km gives 8 - 2 = 6, and the ad makes that 9, so 1500
        // becomes 1509.
        var reward = Maths.RoundToInt(km * km * DirtRewardFactor) - Maths.RoundToInt(0.1f * 0.1f * DirtRewardFactor);
        Assert.Equal(1500 + Maths.RoundToInt(reward * 1.5f), game.Money);
        Assert.Contains(Invariant($"{Maths.RoundToInt(km * 1000) / 1000f} km 12.345 km"), game.OpenOffroadClub().TextOf("Route"));

        // A paid daily ride mends the truck and fills its tank for nothing; it has idled a moment since.
        Assert.Equal(VehicleData.FullHealth, game.Truck.health);
        Assert.InRange(game.Truck.fuel, game.Truck.fuelCapacity - 1, game.Truck.fuelCapacity);
    }

    /// <summary>
    /// The culture alone picks the decimal separator: German as the game's language still shows a
    /// point under en-US, and English still shows a comma under de-DE.
    /// </summary>
    [Theory]
    [InlineData("en-US", DeviceLanguage.English, "0.1 km 12.345 km")]
    [InlineData("en-US", DeviceLanguage.German, "0.1 km 12.345 km")]
    [InlineData("de-DE", DeviceLanguage.English, "0,1 km 12,345 km")]
    [InlineData("de-DE", DeviceLanguage.German, "0,1 km 12,345 km")]
    public void Records_are_written_as_the_system_writes_numbers_whatever_the_language(
        string culture, DeviceLanguage language, string shown)
    {
        using var server = new LoopbackServer();
        using var game = Pilot.Start(Profiles.AtOffroadClub(edit: player => player.language = language).SignedIn()
            .WithSettings(server.Settings)
            .WithScores(SocialIds.leaderboard_offroad_route__dirt, ("Marta", 12_345), (ServiceSetups.PlayerName, 100))
            with
        { Culture = culture });

        Assert.Contains(shown, game.OpenOffroadClub().TextOf("Route"));
    }

    [Fact]
    public void Without_a_network_only_the_random_ride_starts_and_it_pays_in_full()
    {
        using var game = Pilot.Start(Profiles.AtOffroadClub(edit: HalfEmptyAndWorn));
        game.OpenOffroadClub().Tap("SignIn").Tap("DailyRide").WaitForText(Localization.GetString("ConnectionError")).Wait(1.5);

        // A random ride has no earlier best taken off its reward, so 0.2 km would pay the full 8.
        var (km, health) = Ride(game, "RandomRide");
        game.Accept().WaitForScene(SceneNames.Map);

        Assert.Equal(1500 + Maths.RoundToInt(km * km * DirtRewardFactor), game.Money);
        Assert.Contains($"{Maths.RoundToInt(km * 1000) / 1000f} km", game.OpenOffroadClub().TextOf("Route"));

        // A paid random ride fills the tank for nothing but leaves the truck as worn as it came back.
        Assert.Equal(health, game.Truck.health);
        Assert.InRange(game.Truck.fuel, game.Truck.fuelCapacity - 1, game.Truck.fuelCapacity);
    }

    /// <summary>
    /// The course day turns at 07:00 GMT: one second earlier still counts as 11 March. In the zone
    /// eleven hours behind, it is then 20:00 on 11 March by local time, yet the course is that of
    /// the 12th.
    /// </summary>
    [Theory]
    [InlineData("Wed, 12 Mar 2025 06:59:59 GMT", 0, 11)]
    [InlineData("Wed, 12 Mar 2025 07:00:00 GMT", 0, 12)]
    [InlineData("Wed, 12 Mar 2025 07:00:00 GMT", -11, 12)]
    public void The_daily_course_changes_at_the_same_moment_in_every_time_zone(string date, int zoneHours, int courseDay)
    {
        using var server = new LoopbackServer().Serve("/time", new() { Date = date });
        using var game = Pilot.Start(Profiles.AtOffroadClub().SignedIn().WithSettings(server.Settings) with
        {
            TimeZone = TimeZoneInfo.CreateCustomTimeZone("Zone", TimeSpan.FromHours(zoneHours), null, null),
        });

        game.OpenOffroadClub().TapInRow(1, "DailyRide").WaitForScene(SceneNames.Game);

        var ride = (OffroadRideData)Game.gameModeData!;
        // The seed is the low 32 bits of the tick count of the course day's midnight. The count is
        // far too large for an int, hence the unchecked cast.
        Assert.Equal(unchecked((int)new DateTime(2025, 3, courseDay).Ticks), ride.terrainGeneratorSeed);
        Assert.Equal(SocialIds.leaderboard_offroad_route__desert, ride.route.leaderboardId);
    }

    [Fact]
    public void Away_from_the_club_the_records_can_be_read_but_no_ride_starts()
    {
        using var game = Pilot.Start(Profiles.OnMap().SignedIn());

        game.OpenOffroadClub();

        // The player is on the map but not at the club, so only the leaderboard button answers.
        Assert.Equal((true, false, false), (game.CanTap("Leaderboard"), game.CanTap("DailyRide"), game.CanTap("RandomRide")));
    }

    /// <summary>Drives a little way along the first route and gives up. Answers the kilometres and the health left.</summary>
    private static (float Km, int Health) Ride(Pilot game, string button)
    {
        game.TapInRow(0, button).WaitForScene(SceneNames.Game).DriveUntil(() => game.TruckX > 150).Park().Wait(3);
        // Health is read before the ride is given up, because settling a paid daily ride mends the
        // truck and would hide the wear.
        var health = game.Truck.health;
        game.Tap("Map").Accept().WaitForText("You covered");
        return (game.TruckX / 1000, health);
    }

    private static void HalfEmptyAndWorn(Player player)
    {
        // Fuel and health both start below their maximum, so that a refill or a repair shows in
        // the result.
        var truck = player.savedVehicles[0];
        (truck.fuel, truck.health) = (truck.fuel / 2, 60);
    }
}
