using System.Numerics;
using Haulway.Engine.Content;

namespace Haulway.Driving;

/// <summary>A drawing in a place.</summary>
internal sealed record PictureDefinition
{
    /// <summary>The name of an SVG file in <c>content/places</c>.</summary>
    public required ContentName art { get; init; }

    /// <summary>Where the drawing's (0, 0) goes.</summary>
    public Vector2 at { get; init; }

    /// <summary>How many times it is laid side by side, to the right.</summary>
    public int repeat { get; init; } = 1;

    /// <summary>Cargo passes behind it. Otherwise it is scenery, behind the truck.</summary>
    public bool isInFront { get; init; }

    /// <summary>For a long wall on the road: how high it is without a gap. No landscape is drawn behind that.</summary>
    public float solidHeight { get; init; }
}
