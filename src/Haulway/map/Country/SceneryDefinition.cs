using System.Numerics;
using Haulway.Engine.Content;

namespace Haulway.WorldMap;

/// <summary>
/// content/map/scenery.yaml: where the woods, hills and houses stand. Pictures are drawings of content/map/scenery.
/// </summary>
public sealed class SceneryDefinition
{
    public required Clearing[] keepClear { get; init; }

    public required Landmark[] landmarks { get; init; }

    public required Patch[] patches { get; init; }

    /// <summary>Ground on which nothing is sown: within the radius of a line, or of single points.</summary>
    public sealed class Clearing
    {
        public required float radius { get; init; }
        public Vector2[] along { get; init; } = [];
        public Vector2[] at { get; init; } = [];
    }

    /// <summary>One picture, placed by hand.</summary>
    public sealed class Landmark
    {
        public required ContentName picture { get; init; }
        public required Vector2 position { get; init; }
    }

    /// <summary>A polygon sown with pictures picked at random.</summary>
    public sealed class Patch
    {
        public required ContentName[] pictures { get; init; }
        public required float spacing { get; init; }
        public required float chance { get; init; }
        public bool isSolid { get; init; }
        public required Vector2[] area { get; init; }
    }
}
