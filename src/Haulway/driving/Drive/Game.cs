using Haulway.Engine;

namespace Haulway.Driving;

/// <summary>The controller of a drive.</summary>
public sealed partial class Game
{
    public static Game? instance;

    internal TerrainGenerator terrainGenerator = null!;
    internal Transform cargoTransform = null!;

    /// <summary>What free pieces of solid cargo are kept under.</summary>
    public static Transform GetCargoParent() => instance!.cargoTransform;

    /// <summary>The terrain kind of the running drive.</summary>
    public static TerrainGeneratorData GetTerrainData() => instance!.terrainGenerator.GetTerrainData();
}
