/*
 * Holds the id strings that are sent to game services for achievements and leaderboards.
 * AchievementLadder pairs the achievement ids with the counts that earn them, so an id and its
 * target have to be changed together.
 */
namespace Haulway.Services;

/// <summary>The ids under which game services know our achievements and leaderboards.</summary>
public static class SocialIds
{
    /// <summary>
    /// The value on the right is what the service receives; the constant's name is used only in
    /// code, and here the two differ.
    /// </summary>
    public const string achievement_deliver_the_first_cargo = "deliver_first_cargo";
    public const string achievement_deliver_100_tons_of_cargo = "deliver_100_tons";
    public const string achievement_deliver_250_tons_of_cargo = "deliver_250_tons";
    public const string achievement_deliver_500_tons_of_cargo = "deliver_500_tons";
    public const string achievement_deliver_1000_tons_of_cargo = "deliver_1000_tons";
    public const string achievement_drive_10_km = "drive_10_km";
    public const string achievement_drive_25_km = "drive_25_km";
    public const string achievement_drive_50_km = "drive_50_km";
    public const string achievement_drive_100_km = "drive_100_km";
    /// <summary>
    /// AchievementLadder gives this a target of 1, so CountProvenBy skips it when it works a count
    /// back from achievements.
    /// </summary>
    public const string achievement_complete_daily_order = "complete_daily_order";
    public const string achievement_complete_5_daily_orders = "complete_5_daily_orders";
    public const string achievement_complete_20_daily_orders = "complete_20_daily_orders";
    public const string achievement_repair_road = "repair_road";
    public const string achievement_repair_5_roads = "repair_5_roads";
    public const string achievement_repair_10_roads = "repair_10_roads";

    /// <summary>
    /// Leaderboard ids are passed as the board id when scores are loaded or reported.
    /// </summary>
    public const string leaderboard_best_truckers = "best_truckers";
    public const string leaderboard_offroad_route__desert = "offroad_desert";
    public const string leaderboard_offroad_route__mountains = "offroad_mountains";
    public const string leaderboard_offroad_route__dirt = "offroad_dirt";
}
