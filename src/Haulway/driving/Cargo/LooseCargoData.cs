using Haulway.Engine.Graphics;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>Cargo that pours and heaps.</summary>
public class LooseCargoData : CargoData
{
    public required Resource materialResource { get; init; }

    public required Resource particleMaterialResource { get; init; }

    /// <summary>Tonnes for each unit of the heap's cross-section.</summary>
    public required float massFactor { get; init; }

    /// <summary>The angle of repose, in degrees.</summary>
    public required float looseAngle { get; init; }

    public required ParticleParams particleParams { get; init; }

    public Material material => materialResource.Require<Material>();

    public Material particleMaterial => particleMaterialResource.Require<Material>();

    public override EquipmentType equipmentType => EquipmentType.Tipper;
}
