/*
 * Makes each kind of terrain available under a path of its own and builds it from its YAML numbers
 * and SVG groups. Register ties each path to Read, and has to run before LoadAll, which loads by
 * the same paths. Read in turn registers the kind's materials under longer paths and hands out
 * references to them.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>Reads the kinds of terrain from content/terrain: a YAML file and an SVG file of the same name for each.</summary>
public static class TerrainKinds
{
    // The drive picks a kind by its place in this list.
    private static readonly string[] Names = ["Asphalt", "SteppeAsphalt", "Dirt", "Sand", "Rock"];

    /// <summary>
    /// Keeps the order of Names, so an index into the result means the same kind as an index into
    /// the list.
    /// </summary>
    public static TerrainGeneratorData[] LoadAll() =>
        [.. Names.Select(name => Resources.Load<TerrainGeneratorData>(PathOf(name)))];

    /// <summary>The level pieces that all kinds share: the start, the finish and the rest stops.</summary>
    public static TerrainGenerationRules LoadFlatRules() =>
        new(ContentFolder.Read<TerrainGenerationRules.Rule[]>("terrain/flat-rules.yaml"));

    public static void Register()
    {
        foreach (var name in Names)
            Resources.Register(PathOf(name), () => Read(name));
    }

    private static string PathOf(string name) => $"Terrain/{name}";

    private static TerrainGeneratorData Read(string name)
    {
        var file = ContentFolder.Read<KindFile>($"terrain/{name}.yaml");
        return new TerrainGeneratorData
        {
            topMaterialResource = Offer("Top", () => TerrainStrip.MaterialOf(Art("surface"))),
            bottomMaterialResource = Offer("Bottom", () => Material.Tiling(Art("fill"))),
            particleMaterialResource = Offer("Particle", () => new Material { Texture = Art("particle") }),
            physicsMaterialResource = Offer("Physics", () => new PhysicsMaterial { Friction = file.friction }),
            isSoft = file.isSoft,
            generationRules = new TerrainGenerationRules(file.rules, file.distanceDifficultyFactor),
            strata = Art("strata"),
            marker = Art("marker").WithPivot(Vector2.Zero),
            markerSpacing = file.markerSpacing,
        };

        Sprite Art(string group) => Sprite.Load($"terrain/{name}.svg", group);

        // Gives paths such as Terrain/Sand/Top. A path that is already registered keeps its first
        // maker, so reading a kind again does not register it twice.
        Resource Offer(string part, Func<Asset> make)
        {
            var path = $"{PathOf(name)}/{part}";
            if (!Resources.Paths.Contains(path))
                Resources.Register(path, make);
            return new Resource(path);
        }
    }

    private sealed record KindFile
    {
        public required float friction { get; init; }

        /// <summary>
        /// May be left out of the YAML file, and the ground then counts as firm.
        /// </summary>
        public bool isSoft { get; init; }

        public required float markerSpacing { get; init; }

        public required float distanceDifficultyFactor { get; init; }

        /// <summary>
        /// Has to hold a rule named Flat, which Build looks up as the first after the level start.
        /// The table's constructor throws on wrong ranges or when no next rule is certain.
        /// </summary>
        public required TerrainGenerationRules.Rule[] rules { get; init; }
    }
}
