using System.Numerics;

namespace Haulway.Vehicles;

/// <summary>A bed that tips backwards.</summary>
public sealed record TipperDefinition : BodyDefinition
{
    /// <summary>What the bed turns about.</summary>
    public required Vector2 hinge { get; init; }

    /// <summary>What the tailgate hangs from.</summary>
    public required Vector2 boardHinge { get; init; }

    public required RamDefinition ram { get; init; }
}
