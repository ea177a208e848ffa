using System.Numerics;
using Haulway.Engine.Content;

namespace Haulway.Vehicles;

/// <summary>A closed tank for liquids and powders.</summary>
public sealed record TankDefinition : BodyDefinition
{
    /// <summary>A closed lid, with its hinge on the origin and reaching backwards.</summary>
    public required ContentPath hatchArt { get; init; }

    /// <summary>The hinge of each lid.</summary>
    public required Vector2[] hatches { get; init; }

    /// <summary>The mouth of the outlet, which points down.</summary>
    public required Vector2 drain { get; init; }
}
