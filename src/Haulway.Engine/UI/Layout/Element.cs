using System.Numerics;

namespace Haulway.Engine.UI;

/// <summary>The rectangle of an interface object. Graphics and controls on the same object use it.</summary>
/// <remarks>
/// Units are the canvas's, y up. Without a size of its own an element fits its content. The layout writes the transform's local
/// position, which is the pivot's; rotation and scale stay the game's to set.
/// </remarks>
public sealed class Element : Component, ITransformListener
{
    internal Vector2 size;
    internal Extent extent;

    public Placement Placement { get; set => Change(ref field, value); }

    /// <summary>Along an axis on which the two anchors differ, the element stretches between them.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point of the element that lies on its anchor, and about which it turns and scales.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>The room an anchored element keeps clear around itself.</summary>
    public Insets Margin { get; set => Change(ref field, value); }

    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); }

    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>Its share of the room that its siblings leave in the row or column. Equal shares give equal sizes.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>Replaces the parent's <see cref="AlignAcross"/> for this element.</summary>
    public Align? AlignSelf { get; set => Change(ref field, value); }

    public Flow Flow { get; set => Change(ref field, value); }

    public Insets Padding { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    public Align AlignAlong { get; set => Change(ref field, value); }

    public Align AlignAcross { get; set => Change(ref field, value); } = Align.Stretch;

    /// <summary>Fades the element and all below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Its children are neither drawn nor hit outside it.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Pointers stop here, where otherwise they pass through to what lies behind.</summary>
    public bool CatchesPointer { get; set; }

    public Canvas? Canvas => Object.GetInParents<Canvas>();

    /// <summary>Its size, laid out now if anything has changed.</summary>
    public Vector2 Size
    {
        get
        {
            Canvas?.UpdateLayout();
            return size;
        }
    }

    /// <summary>Its rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Canvas?.UpdateLayout();
            return LaidOutRect;
        }
    }

    /// <summary>From its own space to the window's pixels.</summary>
    public Matrix3x2 ToScreen
    {
        get
        {
            var canvas = Canvas ?? throw new InvalidOperationException($"'{Object.Name}' is on no canvas.");
            canvas.UpdateLayout();
            return canvas.ToScreen(Transform);
        }
    }

    /// <summary>The smallest upright rectangle of the window's pixels that holds it.</summary>
    public Rect ScreenRect => Rect.TransformedBy(ToScreen);

    /// <summary>Its row or column cannot be squeezed into it.</summary>
    public bool Overflows { get; internal set; }

    internal Rect LaidOutRect => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The nearest active elements below it, as the last layout found them.</summary>
    internal List<Element> Children { get; } = [];

    internal List<Graphic> Graphics { get; } = [];

    /// <summary>A pixel of the window in the element's own space.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    /// <summary>Has its canvas laid out again before it is next drawn or hit.</summary>
    public void Invalidate() => Object?.GetInParents<Canvas>()?.Invalidate();

    void ITransformListener.OnChildrenChanged() => Invalidate();

    // These two tell the canvas of elements below objects that are not elements themselves.
    protected internal override void OnEnable() => Invalidate();

    protected internal override void OnDisable() => Invalidate();

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }
}
