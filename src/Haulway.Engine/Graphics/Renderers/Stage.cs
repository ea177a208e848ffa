namespace Haulway.Engine.Graphics;

/// <summary>The running renderers, and the drawing of one frame from them.</summary>
internal sealed class Stage
{
    private static Stage? current;

    private readonly HashSet<Renderer> renderers = new(ReferenceEqualityComparer.Instance);
    private readonly List<Renderer> visible = [];
    private long shownCount;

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
            // Every further instalment costs more than it wins.
            var next = renderer.SortingLayer;
            if (next != layer && (layer == SortingLayer.Landscape || next == SortingLayer.Screen))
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
        foreach (var renderer in renderers)
        {
            if (renderer.SortingLayer == SortingLayer.Screen || (view is { } area && IsInView(renderer, area)))
                visible.Add(renderer);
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
