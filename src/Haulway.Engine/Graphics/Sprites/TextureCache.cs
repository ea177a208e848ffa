using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>Keeps the textures of one surface within a memory budget, dropping those unused for longest.</summary>
/// <param name="gpu">Where textures live, or null on the CPU.</param>
internal sealed class TextureCache(GRContext? gpu) : IDisposable
{
    private const long MinBudgetBytes = 40 << 20;
    private const int BudgetInScreens = 11;
    private const int MaxPendingTiles = 6;

    private readonly Dictionary<Tile, Texture> textures = [];
    private readonly List<(Tile Tile, Task<SKImage> Image)> pending = [];
    private long frame;
    private long budget = MinBudgetBytes;

    public long Bytes { get; private set; }

    /// <summary>A window draws on with a coarser texture while a finer one is made; a picture waits for the right one.</summary>
    private bool WorksInBackground => gpu is not null;

    public void BeginFrame(long screenPixels)
    {
        frame++;
        budget = Math.Max(MinBudgetBytes, screenPixels * Texture.BytesPerTexel * BudgetInScreens);
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var (tile, image) = pending[i];
            if (!image.IsCompleted)
                continue;

            pending.RemoveAt(i);
            Store(tile, image.GetAwaiter().GetResult());
        }
    }

    public Texture? Find(Tile tile)
    {
        if (textures.TryGetValue(tile, out var texture))
            texture.LastUsedFrame = frame;
        return texture;
    }

    /// <summary>The texture of a tile, rasterised here and now if need be.</summary>
    public Texture Get(Tile tile) => Find(tile) ?? Store(tile, tile.Raster.Render(tile.Column, tile.Row));

    /// <summary>The texture of a raster that is one tile, or a stand-in of another resolution while it is being made.</summary>
    public Texture GetWhole(Raster raster) =>
        Get(new Tile(Find(new Tile(raster)) is null ? StandInFor(new Tile(raster), raster.Artwork.Bounds) : raster));

    /// <summary>The raster to draw <paramref name="area"/> from while <paramref name="missing"/> is not there.</summary>
    public Raster StandInFor(Tile missing, SKRect area)
    {
        const int MaxLevelsAway = 6;
        var wanted = missing.Raster;
        if (!WorksInBackground)
            return wanted;

        for (var step = 2; step <= 2 * MaxLevelsAway + 1; step++)
        {
            var other = wanted with { Level = wanted.Level + (step % 2 == 0 ? step / 2 : -(step / 2)) };
            if (Covers(other, area))
            {
                Request(missing);
                return other;
            }
        }

        if (!wanted.IsWhole)
            Request(missing);
        return wanted.Overview;
    }

    /// <summary>Has a tile rasterised on another thread, unless enough are under way; the asker simply asks again.</summary>
    public void Request(Tile tile)
    {
        if (!WorksInBackground || Find(tile) is not null || pending.Count >= MaxPendingTiles)
            return;
        foreach (var job in pending)
        {
            if (job.Tile == tile)
                return;
        }

        pending.Add((tile, RenderInBackground(tile)));
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            texture.Dispose();
        textures.Clear();
    }

    private static Task<SKImage> RenderInBackground(Tile tile)
    {
        _ = tile.Raster.Artwork.Layers; // Parsing is not thread-safe; playing back is.
        return Task.Run(() => tile.Raster.Render(tile.Column, tile.Row));
    }

    private bool Covers(Raster raster, SKRect area)
    {
        var tiles = raster.TilesUnder(area);
        for (var row = tiles.Top; row < tiles.Bottom; row++)
        {
            for (var column = tiles.Left; column < tiles.Right; column++)
            {
                if (!textures.ContainsKey(new Tile(raster, column, row)))
                    return false;
            }
        }

        return true;
    }

    private Texture Store(Tile tile, SKImage image)
    {
        if (Find(tile) is { } madeMeanwhile)
        {
            image.Dispose();
            return madeMeanwhile;
        }

        MakeRoom(image.Info.BytesSize);
        var silhouette = new Silhouette(image);
        if (gpu is not null && image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is { } uploaded)
        {
            image.Dispose();
            image = uploaded;
        }

        var texture = textures[tile] = new Texture(image, silhouette) { LastUsedFrame = frame };
        Bytes += texture.Bytes;
        return texture;
    }

    /// <summary>Beforehand, or a new scene's textures would lie on top of a full cache for its first frame.</summary>
    private void MakeRoom(long bytes)
    {
        while (Bytes + bytes > budget && Stalest() is { } tile)
        {
            textures.Remove(tile, out var texture);
            Bytes -= texture!.Bytes;
            texture.Dispose();
        }
    }

    /// <summary>What the last frame drew is about to be drawn again, so it stays whatever the budget says.</summary>
    private Tile? Stalest()
    {
        Tile? stalest = null;
        var oldest = frame - 1;
        foreach (var (tile, texture) in textures)
        {
            if (texture.LastUsedFrame < oldest)
                (stalest, oldest) = (tile, texture.LastUsedFrame);
        }

        return stalest;
    }
}
