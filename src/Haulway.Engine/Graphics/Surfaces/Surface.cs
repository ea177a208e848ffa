using System.Numerics;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>Something the game is drawn on, as large as the <see cref="Viewport"/>.</summary>
public abstract class Surface : IDisposable
{
    private readonly TextureCache textures;
    private readonly Painter painter;
    private SKSurface? target;
    private SKSizeI size;

    private protected Surface(GRContext? gpu)
    {
        textures = new TextureCache(gpu);
        painter = new Painter(textures, Submit);
    }

    /// <summary>The memory that the rasterised sprites take.</summary>
    public long TextureBytes => textures.Bytes;

    /// <summary>Draws the live scene: the world through the main camera, then the screen layer.</summary>
    public void Draw() => Draw(static painter => Stage.Current.Draw(painter));

    public void Draw(Action<Painter> paint)
    {
        var canvas = FitToViewport().Canvas;
        textures.BeginFrame((long)size.Width * size.Height);
        painter.Begin(canvas, new Vector2(size.Width, size.Height));
        try
        {
            paint(painter);
        }
        finally
        {
            painter.RestoreTo(0);
        }

        painter.Submit();
    }

    /// <summary>Draws the live scene and reads it back.</summary>
    public Picture Capture()
    {
        Draw();
        return ReadBack();
    }

    /// <summary>What was drawn last.</summary>
    public Picture ReadBack() => new(FitToViewport(), size);

    public virtual void Dispose()
    {
        painter.Dispose();
        textures.Dispose();
        target?.Dispose();
    }

    private protected abstract SKSurface CreateTarget(SKSizeI pixels);

    private protected virtual void Submit()
    {
    }

    private SKSurface FitToViewport()
    {
        var wanted = new SKSizeI(Viewport.Width, Viewport.Height);
        if (target is not null && size == wanted)
            return target;

        target?.Dispose();
        size = wanted;
        return target = CreateTarget(size);
    }
}
