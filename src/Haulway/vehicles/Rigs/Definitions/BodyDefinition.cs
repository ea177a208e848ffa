using System.Numerics;
using Haulway.Engine.Content;

namespace Haulway.Vehicles;

/// <summary>What every cargo body has. Points are in the body's own space, whose origin is the middle of its floor.</summary>
public abstract record BodyDefinition
{
    /// <summary>The drawing whose groups <see cref="RigArt"/> names.</summary>
    public required ContentPath art { get; init; }

    /// <summary>Where the body's origin lies in the rig's space.</summary>
    public required Vector2 mount { get; init; }

    /// <summary>The length of the floor, between the end walls.</summary>
    public required float width { get; init; }

    /// <summary>From the floor to a tipper's rim, a tank's roof or the top of a flatbed's headboard.</summary>
    public required float height { get; init; }
}
