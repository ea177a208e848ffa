using static Haulway.Services.SocialIds;

namespace Haulway.Services;

/// <summary>The achievements that one of the profile's counters earns as it grows, lowest target first.</summary>
public sealed class AchievementLadder
{
    public static readonly AchievementLadder deliveredTons = new(
        (achievement_deliver_the_first_cargo, 1),
        (achievement_deliver_100_tons_of_cargo, 100),
        (achievement_deliver_250_tons_of_cargo, 250),
        (achievement_deliver_500_tons_of_cargo, 500),
        (achievement_deliver_1000_tons_of_cargo, 1000));

    public static readonly AchievementLadder drivenKilometres = new(
        (achievement_drive_10_km, 10),
        (achievement_drive_25_km, 25),
        (achievement_drive_50_km, 50),
        (achievement_drive_100_km, 100));

    public static readonly AchievementLadder completedOrders = new(
        (achievement_complete_daily_order, 1),
        (achievement_complete_5_daily_orders, 5),
        (achievement_complete_20_daily_orders, 20));

    public static readonly AchievementLadder repairedRoads = new(
        (achievement_repair_road, 1),
        (achievement_repair_5_roads, 5),
        (achievement_repair_10_roads, 10));

    private AchievementLadder(params (string id, int target)[] rungs) => this.rungs = rungs;

    public IReadOnlyList<(string id, int target)> rungs { get; }

    /// <summary>Sends the progress of every rung to game services, in one batch.</summary>
    public void Report(double count) =>
        SocialPlatform.current.UpdateAchievements(
            [.. rungs.Select(rung => new SocialPlatform.AchievementProgress(rung.id, count, rung.target))]);

    /// <summary>The highest count that the achievements vouch for. A "first time" achievement measures nothing.</summary>
    public float CountProvenBy(IReadOnlyDictionary<string, SocialAchievement> achievements) =>
        rungs.Where(rung => rung.target > 1 && achievements.ContainsKey(rung.id))
            .Select(rung => (float)(rung.target * achievements[rung.id].percentCompleted / 100))
            .DefaultIfEmpty()
            .Max();
}
