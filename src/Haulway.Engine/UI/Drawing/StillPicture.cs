using System.Numerics;
using Haulway.Engine.Graphics;

namespace Haulway.Engine.UI;

/// <summary>Shows things made for the world in the interface, by drawing the renderers of a dormant tree as they stand.</summary>
public sealed class StillPicture(IEnumerable<Renderer> renderers) : Graphic
{
    private readonly Renderer[] renderers = [.. renderers.OrderBy(renderer => (renderer.SortingLayer, renderer.SortingOrder))];

    /// <summary>The part of the renderers' world that fills the rectangle.</summary>
    public required Rect View { get; init; }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        var toRect = Matrix3x2.CreateTranslation(-View.Min) * Matrix3x2.CreateScale(rect.Size / View.Size)
            * Matrix3x2.CreateTranslation(rect.Min);
        foreach (var renderer in renderers)
        {
            painter.Save();
            painter.Transform(renderer.DrawnSpace * toRect);
            renderer.Draw(painter);
            painter.Restore();
        }
    }
}
