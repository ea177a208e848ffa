namespace Haulway.Engine.Graphics;

/// <summary>The running renderers, and the drawing of one frame from them.</summary>
internal sealed class Stage
{
    // A tipper pours a thousand particles; the wheels on a rough road throw up under two hundred.
    private const int CrowdedParticles = 400;

    private static Stage? current;

    private readonly HashSet<Renderer> renderers = new(ReferenceEqualityComparer.Instance);
    private readonly List<Renderer> visible = [];
    private long shownCount;
    private int visibleParticles;

    public static Stage Current => current ??= new Stage();

    public void Add(Renderer renderer)
    {
        if (renderer.Seniority == 0)
            renderer.Seniority = ++shownCount;
        renderers.Add(renderer);
    }

    public void Remove(Renderer renderer) => renderers.Remove(renderer);

    public void Draw(Painter painter)
    {
        var camera = Camera.Main;
        painter.Clear(camera?.BackgroundColor ?? Color.Black);
        CollectVisible(camera);
        var layer = SortingLayer.Landscape;
        foreach (var renderer in visible)
        {
            // The landscape is filled in while the road is still being listed, and the road while the controls are.
            // Further instalments cost more than they win, but for one: a large swarm piles onto a few tiles of the screen,
            // each filled by one thread at the end of the frame, and those finish sooner if what lies behind the road is
            // already filled in under them.
            var next = renderer.SortingLayer;
            if (next != layer && (layer == SortingLayer.Landscape || next == SortingLayer.Screen
                || (layer == SortingLayer.Background && visibleParticles >= CrowdedParticles)))
                painter.Submit();
            layer = next;

            var savedStates = painter.SavedStates;
            try
            {
                painter.Save();
                if (layer == SortingLayer.Screen)
                    renderer.Draw(painter);
                else
                    DrawInWorld(renderer, painter, camera!);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }

            painter.RestoreTo(savedStates);
        }
    }

    /// <summary>Takes in a margin around the view, so that sprites about to enter it are rasterised beforehand.</summary>
    private void CollectVisible(Camera? camera)
    {
        var view = camera?.View.Inflate(camera.Size);
        visible.Clear();
        visibleParticles = 0;
        foreach (var renderer in renderers)
        {
            if (renderer.SortingLayer != SortingLayer.Screen && (view is not { } area || !IsInView(renderer, area)))
                continue;

            visible.Add(renderer);
            visibleParticles += renderer is ParticleSystem swarm ? swarm.Count : 0;
        }

        visible.Sort(static (a, b) => ((int)a.SortingLayer, a.SortingOrder, a.Seniority)
            .CompareTo(((int)b.SortingLayer, b.SortingOrder, b.Seniority)));
    }

    private static bool IsInView(Renderer renderer, Rect view) =>
        renderer.LocalBounds is not { } bounds || bounds.TransformedBy(renderer.DrawnSpace).Overlaps(view);

    private static void DrawInWorld(Renderer renderer, Painter painter, Camera camera)
    {
        if (renderer.Mask is not { IsRunning: true } mask)
        {
            painter.Transform(camera.ToScreen(renderer.DrawnSpace));
            renderer.Draw(painter);
            return;
        }

        var maskSpace = camera.ToScreen(mask.Transform.DrawnMatrix);
        painter.Clip(mask.Bounds.TransformedBy(maskSpace));
        painter.SaveLayer(isMask: false);
        painter.Save();
        painter.Transform(camera.ToScreen(renderer.DrawnSpace));
        renderer.Draw(painter);
        painter.Restore();

        painter.SaveLayer(isMask: true);
        painter.Transform(maskSpace);
        painter.DrawSprite(mask.Sprite, mask.Bounds);
    }
}
