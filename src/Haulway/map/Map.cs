using Haulway.Engine;

namespace Haulway.WorldMap;

/// <summary>The root of the map scene.</summary>
public sealed partial class Map : Component
{
    /// <summary>The town nearest to where the truck stood when the map was last shown.</summary>
    public static int nearestCityIndex { get; set; }
}
