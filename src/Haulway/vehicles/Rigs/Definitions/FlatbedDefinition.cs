using System.Numerics;

namespace Haulway.Vehicles;

/// <summary>A deck with a headboard and a tail board that folds down backwards.</summary>
public sealed record FlatbedDefinition : BodyDefinition
{
    /// <summary>What the tail board stands on.</summary>
    public required Vector2 boardHinge { get; init; }

    public required float boardHeight { get; init; }
}
