using Haulway.Engine;

namespace Haulway.Driving;

/// <summary>A gantry over the whole yard. Heights are above the road.</summary>
internal sealed record CraneDefinition : PlaceDefinition
{
    public required float railHeight { get; init; }

    /// <summary>Where the trolley waits, counted from the rig's tail.</summary>
    public required float startX { get; init; }

    /// <summary>The left end of its travel, counted from the rig's tail.</summary>
    public required float minX { get; init; }

    /// <summary>The right end of its travel, counted from the gate.</summary>
    public required float maxX { get; init; }

    public required float grabStartHeight { get; init; }

    public required float grabMinHeight { get; init; }

    public required float grabMaxHeight { get; init; }

    /// <summary>Around the grab's origin: the pieces that touch this are taken.</summary>
    public required Rect reach { get; init; }

    /// <summary>The grab's beam, around its origin.</summary>
    public required Rect head { get; init; }

    /// <summary>The tips of the tines, around the grab's origin.</summary>
    public required Rect tines { get; init; }

    public required float trolleyMass { get; init; }

    public required float grabMass { get; init; }

    public required float bridgeForce { get; init; }

    public required float hoistForce { get; init; }
}
