using System.Numerics;
using Haulway.Engine.Graphics;

namespace Haulway.Engine.UI;

/// <summary>The root of a tree of elements, which it lays out, draws in child order and hit-tests.</summary>
/// <remarks>
/// On the screen layer it covers the window, is <see cref="ScreenHeight"/> units high, and ignores where its object is. On
/// any other it stands in the world by its transform. A canvas below another is only shown and destroyed with it.
/// </remarks>
public sealed class Canvas : Renderer
{
    public const float ScreenHeight = 720;

    /// <summary>A window narrower than this scales with its width instead, and gains height.</summary>
    public const float MinScreenWidth = 960;

    private static List<Canvas>? running;

    private bool isDirty = true;

    public Canvas() => SortingLayer = SortingLayer.Screen;

    /// <summary>Pixels to the unit of a screen canvas.</summary>
    public static float ScreenScale => Math.Min(Viewport.Size.Y / ScreenHeight, Viewport.Size.X / MinScreenWidth);

    /// <summary>The window, in the units of a screen canvas.</summary>
    public static Vector2 ScreenSize => Viewport.Size / ScreenScale;

    public bool IsOnScreen => SortingLayer == SortingLayer.Screen;

    public Element Root => Object.Require<Element>();

    internal static List<Canvas> BackToFront
    {
        get
        {
            Running.Sort(static (a, b) =>
                ((int)a.SortingLayer, a.SortingOrder, a.Seniority).CompareTo(((int)b.SortingLayer, b.SortingOrder, b.Seniority)));
            return Running;
        }
    }

    private static List<Canvas> Running => running ??= [];

    /// <summary>Lays the tree out, if anything in it has changed.</summary>
    public void UpdateLayout()
    {
        if (IsOnScreen)
            Root.Pivoted(Anchor.BottomLeft).Sized(ScreenSize.X, ScreenSize.Y);
        if (!isDirty)
            return;
        isDirty = false;
        LayoutPass.Run(Root);
    }

    internal void Invalidate() => isDirty = true;

    internal Matrix3x2 ToScreen(Transform transform)
    {
        if (!IsOnScreen)
            return Camera.Main?.ToScreen(transform.DrawnMatrix) ?? default;
        return transform == Transform ? Matrix3x2.CreateScale(ScreenScale) : transform.LocalMatrix * ToScreen(transform.Parent!);
    }

    internal Element? HitTest(Vector2 screenPoint)
    {
        UpdateLayout();
        return Matrix3x2.Invert(ToScreen(Transform), out var inverse) ? Hit(Root, Vector2.Transform(screenPoint, inverse)) : null;
    }

    protected internal override void Draw(Painter painter)
    {
        UpdateLayout();
        if (IsOnScreen)
            painter.Scale(ScreenScale);
        Draw(Root, painter);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Running.Add(this);
        isDirty = true;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Running.Remove(this);
    }

    // Game code may read an element's transform, which must not wait for a picture to be drawn.
    protected internal override void OnLateFrame() => UpdateLayout();

    private static void Draw(Element element, Painter painter)
    {
        painter.MultiplyAlpha(element.Opacity);
        foreach (var graphic in element.Graphics)
        {
            if (graphic.Enabled)
                graphic.Draw(painter, element.LaidOutRect);
        }
        if (element.ClipsChildren)
            painter.Clip(element.LaidOutRect);
        foreach (var child in element.Children)
        {
            painter.Save();
            painter.Transform(Relative(child.Transform, element.Transform));
            Draw(child, painter);
            painter.Restore();
        }
    }

    private static Element? Hit(Element element, Vector2 point)
    {
        var isInside = element.LaidOutRect.Contains(point);
        if (element.ClipsChildren && !isInside)
            return null;
        for (var i = element.Children.Count - 1; i >= 0; i--)
        {
            var child = element.Children[i];
            if (Matrix3x2.Invert(Relative(child.Transform, element.Transform), out var inverse)
                && Hit(child, Vector2.Transform(point, inverse)) is { } hit)
                return hit;
        }
        return isInside && element.CatchesPointer ? element : null;
    }

    private static Matrix3x2 Relative(Transform transform, Transform ancestor) =>
        transform.Parent == ancestor ? transform.LocalMatrix : transform.LocalMatrix * Relative(transform.Parent!, ancestor);
}
