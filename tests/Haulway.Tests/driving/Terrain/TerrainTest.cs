/*
 * Builds terrain in the active scene for the tests that derive from it, and lets them drive along
 * it without a truck. A test picks a catalogued kind with Kind or a variant with KindWith, passes
 * it to Road, may make the result Endless, and then calls Travel and looks at PiecesOf. Road stops
 * at the settings, so the test itself must build the road before travelling on it.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Tests.Foundation;

namespace Haulway.Tests.Driving;

/// <summary>A road's world without a truck: the test moves the camera that the road streams by.</summary>
public abstract class TerrainTest : CatalogueTest
{
    protected static TerrainGeneratorData Kind(string name) => TerrainKinds.LoadAll().Single(kind => kind.Name == name);

    /// <summary>A kind of terrain with other rules.</summary>
    protected static TerrainGeneratorData KindWith(string rules, float growth = 0, string like = "Asphalt")
    {
        // The look and physics of the model are taken over by plain assignment; the rules alone
        // are parsed anew from the YAML text.
        var model = Kind(like);
        return new TerrainGeneratorData
        {
            topMaterialResource = model.topMaterialResource, bottomMaterialResource = model.bottomMaterialResource,
            particleMaterialResource = model.particleMaterialResource, physicsMaterialResource = model.physicsMaterialResource,
            isSoft = model.isSoft, strata = model.strata, marker = model.marker, markerSpacing = model.markerSpacing,
            generationRules = new TerrainGenerationRules(StrictYaml.Parse<TerrainGenerationRules.Rule[]>(rules, "rules"), growth),
        };
    }

    /// <summary>Set up as a drive does it, but not yet built.</summary>
    protected static TerrainGenerator Road(TerrainGeneratorData kind, int seed = 1)
    {
        Scenes.Active.Add(RoadLayout.Create(out var generator, out _, out _, out _));
        return generator.Builder(kind).SetStartPositionX(-108).SetStartFlatTerrainPiecesCount(4).SetSeed(seed);
    }

    protected static TerrainGenerator Endless(TerrainGenerator road) =>
        road.SetLength(float.PositiveInfinity).SetDifficulty(1, true);

    protected static List<TerrainPiece> PiecesOf(TerrainGenerator road) =>
        road.Object.GetAllInChildren<TerrainPiece>(includeInactive: true);

    protected static void Travel(
        TerrainGenerator road, float toX, float speed = 40, int frameRate = 50, Action<float>? eachFrame = null)
    {
        // The step is speed / frameRate, 0.8 units with the defaults. The target is moved before
        // its frame runs, so eachFrame sees the road as streamed for x. The walk goes on from the
        // current position, ends short of toX by up to one step, and runs no frame if toX is
        // already reached.
        for (var x = road.targetTransform.Position.X; x < toX; x += speed / frameRate)
        {
            road.targetTransform.Position = new Vector2(x, 0);
            RunFrames(1, frameRate);
            eachFrame?.Invoke(x);
        }
    }
}
