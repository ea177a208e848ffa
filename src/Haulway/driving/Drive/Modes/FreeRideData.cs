using Haulway.WorldMap;

namespace Haulway.Driving;

/// <summary>A drive along one road of the map.</summary>
public sealed class FreeRideData(
    float distance, int targetCompanyId, int roadId, float roadDifficulty, Road.Type roadType, Game.Background background)
    : GameModeData(roadType, background)
{
    /// <summary>World units from the start to the finish.</summary>
    public float distance { get; } = distance;

    /// <summary>The index of the company at the finish.</summary>
    public int targetCompanyId { get; } = targetCompanyId;

    public int roadId { get; } = roadId;

    public float roadDifficulty { get; } = roadDifficulty;
}
