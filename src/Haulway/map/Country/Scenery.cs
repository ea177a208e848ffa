using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;

namespace Haulway.WorldMap;

/// <summary>Sows the scenery over the bare land, keeping off the roads and yards, and makes one picture of it all.</summary>
public sealed class Scenery
{
    private const float RoadClearance = 1.2f;
    private const float YardClearance = 4.6f;

    // Rows lie closer than columns, as ground does that is seen from the side.
    private const float RowSpacing = 0.8f;
    private const float Jitter = 0.35f;
    private const float MinScale = 0.8f;
    private const float MaxScale = 1.15f;

    // How much of a picture's outline must be free: a little overlap looks more natural than a shaved verge.
    private const float FreeShare = 0.85f;

    // A solid picture claims only its foot, so that others still stand behind it.
    private const float FootShare = 0.5f;

    private readonly HashSet<(int X, int Y)> takenCells = [];
    private readonly List<(Sprite Picture, Vector2 Foot, float Scale)> pieces = [];

    private Scenery() { }

    /// <summary>The whole country as one sprite, which costs a frame no more for its thousands of trees.</summary>
    public static Sprite Draw(Country country)
    {
        var definition = ContentFolder.Read<SceneryDefinition>($"{Country.Folder}/scenery.yaml");
        var scenery = new Scenery();
        scenery.Clear(country, definition.keepClear);
        scenery.pieces.AddRange(definition.landmarks.Select(landmark => (Picture(landmark.picture), landmark.position, 1f)));

        // Each patch has a seed of its own, so that a change to one leaves the others as they were.
        foreach (var (seed, patch) in definition.patches.Index())
            scenery.Sow(patch, new SeededRandom(seed));

        var backToFront = scenery.pieces.OrderByDescending(piece => piece.Foot.Y);
        return Sprite.Load($"{Country.Folder}/land.svg").Overlaid(country.bounds, [.. backToFront.Select(Placed)]);
    }

    private static Sprite Picture(ContentName name) => MapArt.Load("scenery", name);

    private static (Sprite, Rect) Placed((Sprite Picture, Vector2 Foot, float Scale) piece) => (piece.Picture,
        piece.Picture.Bounds.TransformedBy(Matrix3x2.CreateScale(piece.Scale) with { Translation = piece.Foot }));

    private void Clear(Country country, SceneryDefinition.Clearing[] clearings)
    {
        var halfYard = Vector2.UnitX * (RoadCourse.YardRadii.X - RoadCourse.YardRadii.Y);
        foreach (var company in country.companies)
            ClearAlong([company.position - halfYard, company.position + halfYard], YardClearance);
        foreach (var road in country.roads)
            ClearAlong(country.CourseOf(road).points, RoadClearance);
        foreach (var clearing in clearings)
        {
            ClearAlong(clearing.along, clearing.radius);
            foreach (var point in clearing.at)
                ClearAround(point, clearing.radius);
        }
    }

    private void ClearAlong(Vector2[] line, float radius)
    {
        foreach (var (from, to) in line.Zip(line.Skip(1)))
        {
            var steps = Math.Max(1, Maths.CeilToInt(Vector2.Distance(from, to)));
            for (var step = 0; step <= steps; step++)
                ClearAround(Vector2.Lerp(from, to, (float)step / steps), radius);
        }
    }

    private void ClearAround(Vector2 center, float radius)
    {
        for (var y = Maths.CeilToInt(center.Y - radius); y <= center.Y + radius; y++)
        {
            for (var x = Maths.CeilToInt(center.X - radius); x <= center.X + radius; x++)
            {
                if (Vector2.Distance(center, new Vector2(x, y)) <= radius)
                    takenCells.Add((x, y));
            }
        }
    }

    private void Sow(SceneryDefinition.Patch patch, SeededRandom random)
    {
        var pictures = Array.ConvertAll(patch.pictures, Picture);
        foreach (var spot in Spots(Rect.Around(patch.area), patch.spacing))
        {
            // Everything is drawn before anything is refused, so that a new road moves no tree but those in its way.
            var foot = spot + patch.spacing * Jitter * new Vector2(Between(-1, 1), Between(-1, 1));
            var picture = pictures[random.Next(0, pictures.Length)];
            var scale = Between(MinScale, MaxScale);
            if (random.NextDouble() > patch.chance || !IsInside(patch.area, foot))
                continue;

            var reach = new Vector2(-picture.Bounds.XMin, picture.Bounds.YMax) * scale;
            if (CellsUnder(foot, reach * FreeShare).Any(takenCells.Contains))
                continue;
            pieces.Add((picture, foot, scale));
            if (patch.isSolid)
                takenCells.UnionWith(CellsUnder(foot, reach * FootShare));
        }

        float Between(float min, float max) => Maths.Lerp(min, max, (float)random.NextDouble());
    }

    /// <summary>A grid over the area whose every other row is shifted by half a step.</summary>
    private static IEnumerable<Vector2> Spots(Rect area, float spacing) =>
        from row in Enumerable.Range(0, (int)(area.Height / (spacing * RowSpacing)) + 1)
        from column in Enumerable.Range(0, (int)(area.Width / spacing) + 1)
        select area.Min + spacing * new Vector2(column + row % 2 / 2f, row * RowSpacing);

    /// <summary>The cells under a triangle that stands on the foot and reaches so far to each side and upwards.</summary>
    private static IEnumerable<(int X, int Y)> CellsUnder(Vector2 foot, Vector2 reach)
    {
        for (var y = Maths.RoundToInt(foot.Y); y <= Maths.RoundToInt(foot.Y + reach.Y); y++)
        {
            var halfWidth = Maths.Lerp(reach.X, 0, (y - foot.Y) / reach.Y);
            for (var x = Maths.RoundToInt(foot.X - halfWidth); x <= Maths.RoundToInt(foot.X + halfWidth); x++)
                yield return (x, y);
        }
    }

    private static bool IsInside(Vector2[] polygon, Vector2 point)
    {
        var isInside = false;
        var from = polygon[^1];
        foreach (var to in polygon)
        {
            if (from.Y > point.Y != to.Y > point.Y && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y)))
                isInside = !isInside;
            from = to;
        }
        return isInside;
    }
}
