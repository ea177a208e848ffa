using System.Numerics;
using Haulway.Engine;

namespace Haulway.Driving;

/// <summary>A place that a body is driven up to and that is worked by a button.</summary>
internal record StationDefinition : PlaceDefinition
{
    /// <summary>A body in here turns half-transparent. It is also where a tailgate or a drain has to be to unload.</summary>
    public required Rect zone { get; init; }

    public required Vector2 button { get; init; }
}
