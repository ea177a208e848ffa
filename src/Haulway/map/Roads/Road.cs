using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>
/// A road between two companies. Wherever it has two of something, the first belongs to end 0 and the second to end 1.
/// </summary>
public sealed class Road : Component
{
    /// <summary>Kilometres to the map unit.</summary>
    public const float DistanceScale = 0.025f;

    private const float DrivenUnitsPerMapUnit = 25;
    private const float SignDistance = 1;

    public enum Type { Asphalt, Dirt, Sand, Rock }

    public int id { get; init; }

    public Type type { get; init; }

    public Game.Background background { get; init; }

    public float difficulty { get; init; }

    /// <summary>Whether it wears out and closes for repair, which only asphalt can.</summary>
    public bool isDestructible { get => field && type == Type.Asphalt; init; }

    public required Company[] companies { get; init; }

    /// <summary>The length of the drawn curve, in map units.</summary>
    public float distance { get; init; }

    public Vector2[] directionPoints { get; init; } = [];

    public float[] directionRotations { get; init; } = [];

    public BezierCurve[] curves { get; init; } = [];

    public bool isClosed { get; set; }

    /// <summary>A road that is not drawn cannot be taken either.</summary>
    public bool isShown
    {
        get => Object.Require<MeshRenderer>().Enabled;
        set => Object.Require<MeshRenderer>().Enabled = value;
    }

    /// <inheritdoc cref="distance"/>
    public float meshDistance => distance;

    /// <summary>The length of a drive along it, in the drive's units.</summary>
    public float drivingDistance => distance * DrivenUnitsPerMapUnit;

    /// <summary>In kilometres, by which fees and repairs are priced.</summary>
    public float realDistance => distance * DistanceScale;

    public Company OtherEnd(Company end) => companies[0] == end ? companies[1] : companies[0];

    public (Vector2, Vector2) GetConstructionSignsPoints()
    {
        var line = RoadCourse.PointsOf(curves);
        return (RoadCourse.PointAlong(line, SignDistance), RoadCourse.PointAlong([.. line.Reverse()], SignDistance));
    }

    protected override void OnStart()
    {
        foreach (var company in companies)
            company.roads.Add(this);
    }
}
