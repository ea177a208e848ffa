using System.Numerics;

namespace Haulway.Driving;

/// <summary>
/// How a piece ends, by its last two control points and its last two samples; the next one carries on from them.
/// </summary>
public readonly record struct TerrainPieceLastPoints(
    Vector2 lastPoint, Vector2 penultPoint, Vector2 lastCurvePoint, Vector2 penultCurvePoint);
