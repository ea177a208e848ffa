namespace Haulway.Driving;

/// <summary>The controller of a drive.</summary>
public sealed partial class Game
{
    public static Game? instance;

    internal TerrainGenerator terrainGenerator = null!;

    /// <summary>The terrain kind of the running drive.</summary>
    public static TerrainGeneratorData GetTerrainData() => instance!.terrainGenerator.GetTerrainData();
}
