using Haulway.Engine;

namespace Haulway.Driving;

/// <summary>A kind of cargo. The asset's name is the key of the name the player sees.</summary>
public abstract class CargoData : Asset
{
    /// <summary>Positive: in a saved record 0 means no cargo.</summary>
    public required int id { get; init; }

    /// <summary>The body that carries it.</summary>
    public abstract EquipmentType equipmentType { get; }

    /// <summary>The stream of a pouring cargo: its particles' start sizes, and how many come a second.</summary>
    public readonly record struct ParticleParams(float minSize, float maxSize, int emissionRate);
}
