using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Vantrel.RandomExtension;

namespace Haulway.Driving;

/// <summary>Dresses each piece of road with the verge and the props of the landscape, and the posts of its terrain.</summary>
public sealed class Roadside : Component
{
    // In the landscape's layer, in front of the landscape itself.
    private const int PropOrder = 1;
    private const int VergeOrder = 2;
    private const int MarkerOrder = 3;

    private const float MinPropScale = 0.75f;

    private readonly List<TerrainPiece> undressed = [];

    public required TerrainGenerator terrainGenerator { get; init; }

    public required BackgroundManager backgroundManager { get; init; }

    protected override void OnCreate() => terrainGenerator.TerrainPieceCreated += undressed.Add;

    // A drive lays its first pieces before it chooses its landscape.
    protected override void OnLateFrame()
    {
        if (backgroundManager.landscape is not { } landscape)
            return;

        foreach (var piece in undressed)
            Dress(piece, landscape);
        undressed.Clear();
    }

    private void Dress(TerrainPiece piece, Landscape landscape)
    {
        var verge = landscape.verge.Bounds;
        piece.Object.AddChild("Verge").Add(new MeshRenderer
        {
            Mesh = TerrainStrip.Along(piece.surface, (verge.YMin, 0), (verge.YMax, 1)),
            Material = TerrainStrip.MaterialOf(landscape.verge),
            SortingLayer = SortingLayer.Landscape,
            SortingOrder = VergeOrder,
        });

        // A yard has a fence and buildings of its own.
        if (terrainGenerator.isBackgroundLayer)
            return;

        AddMarkers(piece, terrainGenerator.GetTerrainData());
        AddProps(piece, landscape);
    }

    private static void AddMarkers(TerrainPiece piece, TerrainGeneratorData terrain)
    {
        var spacing = terrain.markerSpacing;
        for (var i = Maths.CeilToInt(piece.startPoint.X / spacing); i * spacing < piece.endPoint.X; i++)
            Plant(piece, terrain.marker, i * spacing, scale: 1, MarkerOrder);
    }

    private static void AddProps(TerrainPiece piece, Landscape landscape)
    {
        // Seeded by the place, not from the road's own source: scenery must not change the course.
        var random = new SeededRandom(BitConverter.SingleToInt32Bits(piece.endPoint.X + piece.endPoint.Y));
        for (var x = piece.startPoint.X + Gap() / 2; x < piece.endPoint.X; x += Gap())
            Plant(piece, random.GetRandomObject(landscape.props), x, random.NextFloat(MinPropScale, 1), PropOrder);

        float Gap() => landscape.propSpacing * random.NextFloat(0.3f, 1.7f);
    }

    private static void Plant(TerrainPiece piece, Sprite sprite, float x, float scale, int order)
    {
        // On a slope a wide thing stands on the lower of its two sides, so that no corner hangs in the air.
        var reach = sprite.Size.X * scale / 2;
        var prop = piece.Object.AddChild("Prop");
        prop.Transform.LocalPosition = new Vector2(x, MathF.Min(piece.HeightAt(x - reach), piece.HeightAt(x + reach)));
        prop.Transform.LocalScale = new Vector2(scale);
        prop.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = SortingLayer.Landscape, SortingOrder = order });
    }
}
