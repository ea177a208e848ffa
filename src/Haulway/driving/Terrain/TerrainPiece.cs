using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>One piece of road as it is seen and driven on: a surface strip, the ground below it and a collider.</summary>
public sealed class TerrainPiece : Component
{
    public const float SurfaceThickness = 0.2f;
    public const float FillDepth = 20;

    private const int TopOrder = 0;
    private const int StrataOrder = -1;
    private const int BottomOrder = -2;

    private Vector2[] samples = [];

    public required SceneObject topTerrain { get; init; }

    public required SceneObject bottomTerrain { get; init; }

    public Vector2 startPoint { get; private set; }

    public Vector2 endPoint { get; private set; }

    /// <summary>The line of the road as it is drawn, from left to right.</summary>
    public IReadOnlyList<Vector2> surface => samples;

    public bool isActive
    {
        get => Object.IsActive;
        set => Object.SetActive(value);
    }

    public static SortingLayer LayerOf(TerrainGeneratorData terrainData, bool isBackground) =>
        isBackground ? SortingLayer.Background : terrainData.isSoft ? SortingLayer.SoftTerrain : SortingLayer.HardTerrain;

    /// <summary>
    /// Builds the piece, and moves <paramref name="uvX"/> on so that the surface's texture runs into the next one.
    /// </summary>
    public void Init(TerrainGeneratorData terrainData, TerrainPieceData data, bool isBackground, ref float uvX)
    {
        samples = [.. data.curves.SelectMany(curve => curve.curvePoints)];
        (startPoint, endPoint) = (data.startPoints.lastPoint, data.lastPoints.lastPoint);

        var layer = LayerOf(terrainData, isBackground);
        var down = Downwards(data);
        Show(topTerrain, TopMesh(down, ref uvX), terrainData.topMaterial, layer, TopOrder);
        Show(bottomTerrain, BottomMesh(down), terrainData.bottomMaterial, layer, BottomOrder);
        AddStrata(terrainData.strata, layer);

        var collider = topTerrain.Require<EdgeCollider>();
        var sinking = terrainData.isSoft ? 1 : 0.5f;
        collider.Material = terrainData.physicsMaterial;
        collider.SetPoints([.. samples.Select((point, i) => point + sinking * down[i])]);
        if (terrainData.isSoft)
            topTerrain.Add<TerrainDeformation>();
        isActive = true;
    }

    /// <summary>How far x is from the nearer end.</summary>
    public float GetDistance(float x) => MathF.Min(MathF.Abs(x - startPoint.X), MathF.Abs(x - endPoint.X));

    public bool Spans(float x) => x >= startPoint.X && x <= endPoint.X;

    /// <summary>The height of the drawn surface at an x that the piece spans.</summary>
    public float HeightAt(float x)
    {
        var next = 1;
        while (next < samples.Length - 1 && samples[next].X < x)
            next++;
        var (left, right) = (samples[next - 1], samples[next]);
        return Maths.Lerp(left.Y, right.Y, Maths.InverseLerp(left.X, right.X, x));
    }

    /// <summary>For each sample, the way through the surface strip: square to the segment that leads up to it.</summary>
    private Vector2[] Downwards(TerrainPieceData data) =>
    [
        .. samples.Select((point, i) =>
        {
            var along = i == 0 ? data.startPoints.lastCurvePoint - data.startPoints.penultCurvePoint
                : StartsCurve(i) ? samples[i + 1] - point
                : point - samples[i - 1];
            return SurfaceThickness * Vector2.Normalize(new Vector2(along.Y, -along.X));
        }),
    ];

    private static bool StartsCurve(int sample) => sample % TerrainPieceData.SamplesPerCurve == 0;

    private Mesh TopMesh(Vector2[] down, ref float uvX)
    {
        var (vertices, uvs) = (new Vector2[2 * samples.Length], new Vector2[2 * samples.Length]);
        for (var i = 0; i < samples.Length; i++)
        {
            (vertices[2 * i], vertices[2 * i + 1]) = (samples[i] + down[i], samples[i]);
            if (!StartsCurve(i))
                uvX += vertices[2 * i].X - vertices[2 * i - 2].X;
            (uvs[2 * i], uvs[2 * i + 1]) = (new Vector2(uvX, 0), new Vector2(uvX, 1));
        }

        return TerrainStrip.Through(vertices, uvs);
    }

    private Mesh BottomMesh(Vector2[] down)
    {
        Vector2[] vertices = [.. samples.SelectMany((p, i) => new[] { new Vector2(p.X, p.Y - FillDepth), p + 0.5f * down[i] })];
        return TerrainStrip.Through(vertices, uvs: vertices);
    }

    /// <summary>Below the picture's foot, its lowest row of pixels runs on to the bottom of the fill.</summary>
    private void AddStrata(Sprite strata, SortingLayer layer)
    {
        const float Top = -SurfaceThickness / 2;
        var foot = Top - strata.Size.Y;
        var material = TerrainStrip.MaterialOf(strata);
        Add(TerrainStrip.Along(samples, lower: (foot, 0), upper: (Top, 1)));
        Add(TerrainStrip.Along(samples, lower: (-FillDepth, 0), upper: (foot, 0)));

        void Add(Mesh mesh) => bottomTerrain.Add(
            new MeshRenderer { Mesh = mesh, Material = material, SortingLayer = layer, SortingOrder = StrataOrder });
    }

    private static void Show(SceneObject part, Mesh mesh, Material material, SortingLayer layer, int order)
    {
        var renderer = part.Require<MeshRenderer>();
        (renderer.Mesh, renderer.Material, renderer.SortingLayer, renderer.SortingOrder) = (mesh, material, layer, order);
    }
}
