using Haulway.WorldMap;

namespace Haulway.Driving;

/// <summary>What the map tells a drive about itself. Each kind of drive has a class of its own.</summary>
public class GameModeData(Road.Type roadType, Game.Background background)
{
    public Road.Type roadType { get; } = roadType;

    public Game.Background background { get; } = background;
}
