using System.Numerics;
using Haulway.Engine;

namespace Haulway.Driving;

/// <summary>Shows the profile of a free ride's road and how far along it the truck is.</summary>
public sealed class TerrainMinimap : Component
{
    /// <summary>The profile runs from x = 0 to this.</summary>
    public const float Width = 100;

    /// <summary>The profile keeps within this of y = 0.</summary>
    public const float MaxHeight = 10;

    private float _terrainLength;

    public required TerrainGenerator terrainGenerator { get; init; }

    public required RoadProfileLine line { get; init; }

    public Transform? progressTarget { get; set; }

    /// <summary>
    /// Fits points of a road into the minimap's box. Low hills keep their height, so that a level road looks level.
    /// </summary>
    public static Vector2[] Fit(IReadOnlyList<Vector2> road)
    {
        if (road is not [.., { X: > 0 } end])
            return [Vector2.Zero, new Vector2(Width, 0)];

        var unit = new Vector2(end.X / Width, MathF.Max(1, road.Max(point => MathF.Abs(point.Y)) / MaxHeight));
        return [.. road.Select(point => Vector2.Round(point / unit)).DistinctBy(point => point.X)];
    }

    protected override void OnStart()
    {
        _terrainLength = terrainGenerator.GetDistance();
        line.SetProfile(Fit(
        [
            .. terrainGenerator.GetTerrainPieceDatas().SelectMany(piece => piece.curves).Select(curve => curve.points[0])
                .Where(point => point.X >= 0 && point.X <= _terrainLength),
        ]));
    }

    protected override void OnPhysicsStep()
    {
        if (progressTarget.Exists())
            line.markerX = Maths.InverseLerp(0, _terrainLength, progressTarget.Position.X) * Width;
    }
}
