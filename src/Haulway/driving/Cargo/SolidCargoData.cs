using System.Numerics;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>Cargo that comes in pieces.</summary>
public sealed class SolidCargoData : CargoData
{
    public required Resource templateResource { get; init; }

    /// <summary>The pieces in each stack that the loading belt brings.</summary>
    public required int stackCount { get; init; }

    /// <summary>Of one piece, in metres.</summary>
    public required Vector2 pieceSize { get; init; }

    /// <summary>One piece.</summary>
    public Template template => templateResource.Require<Template>();

    public override EquipmentType equipmentType => EquipmentType.Flatbed;
}
