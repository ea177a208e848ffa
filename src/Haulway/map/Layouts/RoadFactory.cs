using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.WorldMap;

/// <summary>Makes a road's object from its entry: a ribbon in its surface, with a place for an arrow near each end.</summary>
internal static class RoadFactory
{
    // Map units from the yard: far enough to clear the building and its name.
    private const float ArrowDistance = 9;

    // An arrow points to where the road is so much further on, rather than along its very next bend.
    private const float ArrowSight = 3;

    public static Road Create(RoadDefinition definition, Country country, Company[] companies)
    {
        var course = country.CourseOf(definition);
        var surface = Sprite.Load($"{Country.Folder}/surfaces/{definition.type}.svg");
        Vector2[][] ways = [course.points, [.. course.points.Reverse()]];

        var road = new SceneObject(string.Join('-', definition.between.AsEnumerable()));
        road.Add(new MeshRenderer
        {
            Mesh = course.ToRibbon(surface.Size),
            Material = new Material { Texture = surface },
            SortingLayer = SortingLayer.Background,
        });
        return road.Add(new Road
        {
            id = definition.id,
            type = definition.type,
            background = definition.background,
            difficulty = definition.difficulty,
            isDestructible = definition.isDestructible,
            companies = Array.ConvertAll(definition.between, end => companies[country.FindCompany(end).index]),
            curves = course.curves,
            distance = course.length,
            directionPoints = Array.ConvertAll(ways, way => RoadCourse.PointAlong(way, ArrowDistance)),
            directionRotations = Array.ConvertAll(ways, ArrowRotation),
        });
    }

    private static float ArrowRotation(Vector2[] way) => Maths.SignedAngle(
        Vector2.UnitX, RoadCourse.PointAlong(way, ArrowDistance + ArrowSight) - RoadCourse.PointAlong(way, ArrowDistance));
}
