using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>A kind of terrain: how it looks, how it grips and how its road runs.</summary>
public sealed class TerrainGeneratorData : Asset
{
    public required Resource topMaterialResource { get; init; }

    public required Resource bottomMaterialResource { get; init; }

    public required Resource particleMaterialResource { get; init; }

    public required Resource physicsMaterialResource { get; init; }

    /// <summary>Wheels sink into soft ground and throw dirt instead of dust.</summary>
    public required bool isSoft { get; init; }

    public required TerrainGenerationRules generationRules { get; init; }

    /// <summary>The layers of the ground, which follow the surface and shade the fill towards the depths.</summary>
    public required Sprite strata { get; init; }

    /// <summary>The post that lines the road.</summary>
    public required Sprite marker { get; init; }

    public required float markerSpacing { get; init; }

    public Material topMaterial => topMaterialResource.Require<Material>();

    public Material bottomMaterial => bottomMaterialResource.Require<Material>();

    public Material particleMaterial => particleMaterialResource.Require<Material>();

    public PhysicsMaterial physicsMaterial => physicsMaterialResource.Require<PhysicsMaterial>();
}
