using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>
/// Draws the landscape around the camera it sits on. Each layer's place is worked out from the camera's alone and wraps by
/// whole repeats, so nothing ever jumps and any window shape is filled at any height of the road.
/// </summary>
public sealed class BackgroundManager : Renderer
{
    private const float SkyDrift = 0.1f;

    // The clouds repeat this far apart, which is more than the widest view.
    private const float SkyWidth = 48;

    // Layers overlap what lies below them by this much, so that no hairline opens between the two.
    private const float Overlap = 0.05f;

    // Filling pixels is what a frame costs, so what is hidden is left out, in so many columns across the view.
    private const int Columns = 32;

    private readonly float[] groundHeights = new float[Columns];

    private readonly Resource[] landscapeResources =
        [.. Enum.GetValues<Game.Background>().Select(background => new Resource(Landscape.PathOf(background)))];

    private Band[] bands = [];

    public required Camera camera { get; init; }

    public required TerrainGenerator terrainGenerator { get; init; }

    public Landscape? landscape { get; private set; }

    public List<SceneryCover> covers { get; } = [];

    /// <param name="index">A <see cref="Game.Background"/>.</param>
    public void Set(int index)
    {
        landscape = landscapeResources[index].Require<Landscape>();
        bands = new Band[landscape.layers.Length];
        camera.BackgroundColor = landscape.horizon;
    }

    protected override void Draw(Painter painter)
    {
        if (landscape is null)
            return;

        var view = Rect.FromCenter(Vector2.Zero, camera.View.Size).Inflate(Overlap);
        var travelled = camera.Transform.Position.X;
        DrawSky(painter, landscape, view, travelled);

        var foot = landscape.layers[^1].sprite.Bounds.YMin + Overlap;
        var lowest = FindGround(view);
        if (foot > lowest)
            painter.FillRect(view with { Y = lowest, Height = foot - lowest }, landscape.floor);

        for (var i = 0; i < bands.Length; i++)
            bands[i] = new Band(landscape.layers[i].sprite, travelled * landscape.layers[i].drift);
        painter.DrawBands(bands, view, groundHeights);
    }

    /// <summary>Notes how high the ground is about to cover each column of the view, and returns the lowest of them.</summary>
    private float FindGround(Rect view)
    {
        var (eye, width) = (camera.Transform.Position, view.Width / Columns);
        for (var i = 0; i < Columns; i++)
        {
            var left = eye.X + view.XMin + i * width;
            groundHeights[i] = MathF.Max(view.YMin, CoveredUpTo(left, left + width) - eye.Y);
        }

        return groundHeights.Min();
    }

    private float CoveredUpTo(float left, float right)
    {
        var road = terrainGenerator.LowestHeight(left, right);
        var height = road - TerrainPiece.SurfaceThickness;
        foreach (var cover in covers)
        {
            var area = cover.area;
            if (area.XMin <= left && right <= area.XMax && area.YMin <= road + Overlap)
                height = MathF.Max(height, area.YMax);
        }

        return height;
    }

    /// <summary>Below the middle of the view the camera has already cleared it to the colour of the horizon.</summary>
    private static void DrawSky(Painter painter, Landscape landscape, Rect view, float travelled)
    {
        var half = view.YMax / 2;
        painter.FillGradient(view with { Y = 0, Height = half }, landscape.sky, landscape.horizon);
        painter.FillGradient(view with { Y = half, Height = half }, landscape.zenith, landscape.sky);
        painter.DrawSprite(landscape.sun, Rect.FromCenter(view.Min + view.Size * landscape.sunPlace, landscape.sun.Size));
        foreach (var (cloud, at) in landscape.clouds)
        {
            var x = MathF.IEEERemainder(at.X - travelled * SkyDrift, SkyWidth);
            painter.DrawSprite(cloud, Rect.FromCenter(at with { X = x }, cloud.Size));
        }
    }
}
