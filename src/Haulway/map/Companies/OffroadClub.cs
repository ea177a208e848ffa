using Haulway.Driving;

namespace Haulway.WorldMap;

/// <summary>The place where the daily off-road rides start.</summary>
public sealed class OffroadClub : Company
{
    public required Route[] routes { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        type = Type.OffroadClub;
    }

    /// <summary>An endless course of one surface.</summary>
    /// <param name="rewardFactor">Times the square of the kilometres driven gives the reward.</param>
    /// <param name="stopInterval">World units from one fuel stop to the next.</param>
    public readonly record struct Route(
        Road.Type roadType, Game.Background background, int rewardFactor, float stopInterval, string leaderboardId);
}
