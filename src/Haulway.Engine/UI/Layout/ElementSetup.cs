/*
 * Builds interface trees as chains of calls: each method changes the element it is given, in
 * place, and returns that same element for the next call. Some write layout properties of Element,
 * whose setters invalidate the canvas only when a value differs; others go through the element's
 * object to name it, hide it or give it children and components. Calls take effect in the order
 * written, so a later one overwrites what an earlier one set. Out, Set and the shorthands built on
 * Set search the tree as it stands, so they belong after the With or Holding that supplies the
 * component.
 */
using System.Numerics;

namespace Haulway.Engine.UI;

/// <summary>Lets a layout describe an element in one expression.</summary>
public static class ElementSetup
{
    public static Element Named(this Element element, string name)
    {
        // The name also appears in the error that Element.ToScreen throws when there is no canvas
        // above.
        element.Object.Name = name;
        return element;
    }

    /// <summary>Adds children. A null is passed over, for what only some screens have.</summary>
    public static Element Holding(this Element element, params ReadOnlySpan<Element?> children)
    {
        foreach (var child in children)
        {
            if (child is not null)
                element.Object.AddChild(child.Object);
        }
        return element;
    }

    public static Element With(this Element element, Component component)
    {
        element.Object.Add(component);
        return element;
    }

    /// <summary>Adds a component and hands it out.</summary>
    public static Element With<T>(this Element element, out T added, T component) where T : Component =>
        element.With(added = component);

    /// <summary>Hands out a component of the element's object, or the first below it.</summary>
    public static Element Out<T>(this Element element, out T component) where T : Component
    {
        // Inactive objects are searched too, so a part that Hidden has switched off can still be
        // handed out or set up.
        component = element.Object.RequireInChildren<T>(includeInactive: true);
        return element;
    }

    /// <summary>
    /// Gives the object itself, which is what Toggle.OnView and OffView take.
    /// </summary>
    public static Element Out(this Element element, out SceneObject sceneObject)
    {
        sceneObject = element.Object;
        return element;
    }

    /// <summary>Sets whatever has no word of its own here, on the first such component at or below the element.</summary>
    public static Element Set<T>(this Element element, Action<T> setUp) where T : Component
    {
        element.Out(out T component);
        setUp(component);
        return element;
    }

    public static Element Hidden(this Element element)
    {
        element.Object.SetActive(false);
        return element;
    }

    /// <summary>
    /// A null leaves that axis as it was, so Sized(width: 200) followed by Sized(height: 40) gives
    /// 200 by 40. It cannot clear a size; for that, set Width or Height to null directly.
    /// </summary>
    public static Element Sized(this Element element, float? width = null, float? height = null)
    {
        element.Width = width ?? element.Width;
        element.Height = height ?? element.Height;
        return element;
    }

    public static Element AtLeast(this Element element, float? width = null, float? height = null)
    {
        // Both axes share one vector, so the omitted one is read back: AtLeast(width: 100) on a
        // new element gives (100, 0).
        element.MinSize = new(width ?? element.MinSize.X, height ?? element.MinSize.Y);
        return element;
    }

    public static Element AtMost(this Element element, float? width = null, float? height = null)
    {
        // The limit starts at infinity, so AtMost(width: 300) on a new element leaves its height
        // unbounded.
        element.MaxSize = new(width ?? element.MaxSize.X, height ?? element.MaxSize.Y);
        return element;
    }

    /// <inheritdoc cref="Element.Grow"/>
    public static Element Growing(this Element element, float share = 1)
    {
        element.Grow = share;
        return element;
    }

    /// <summary>Puts the element's own point on the same point of its parent, then moves it right by x and up by y.</summary>
    public static Element At(this Element element, Vector2 anchor, float x = 0, float y = 0)
    {
        element.Placement = Placement.Anchored;
        // Equal anchors mean no stretching. With all three at (1, 1), x = -10 and y = -10, the
        // element's top right corner lies 10 left of and 10 below its parent's.
        element.AnchorMin = element.AnchorMax = element.Pivot = anchor;
        element.Offset = new(x, y);
        return element;
    }

    /// <summary>Stretches the element between two points of its parent.</summary>
    public static Element Between(this Element element, Vector2 anchorMin, Vector2 anchorMax, Insets margin = default)
    {
        element.Placement = Placement.Anchored;
        element.AnchorMin = anchorMin;
        element.AnchorMax = anchorMax;
        // The pivot goes midway, so anchors (0, 0) and (1, 0) give (0.5, 0). Offset is not reset
        // and keeps what an earlier At gave it.
        element.Pivot = (anchorMin + anchorMax) / 2;
        // An omitted margin is written as zero, so an Inset placed before Between or Filling is
        // lost.
        return element.Inset(margin);
    }

    public static Element Filling(this Element element, Insets margin = default) =>
        element.Between(Anchor.BottomLeft, Anchor.TopRight, margin);

    /// <inheritdoc cref="Element.Margin"/>
    public static Element Inset(this Element element, Insets margin)
    {
        element.Margin = margin;
        return element;
    }

    /// <inheritdoc cref="Placement.Free"/>
    public static Element Free(this Element element, Vector2 localPosition = default)
    {
        element.Placement = Placement.Free;
        // Written straight to the transform; when omitted, it moves the element to its parent's
        // origin.
        element.Transform.LocalPosition = localPosition;
        return element;
    }

    /// <summary>
    /// Belongs after At, Between or Filling, since they set the pivot too.
    /// </summary>
    public static Element Pivoted(this Element element, Vector2 pivot)
    {
        element.Pivot = pivot;
        return element;
    }

    public static Element Padded(this Element element, Insets padding)
    {
        element.Padding = padding;
        return element;
    }

    public static Element Padded(this Element element, float horizontal, float vertical) =>
        element.Padded(new Insets(horizontal, vertical));

    public static Element Spaced(this Element element, float spacing)
    {
        element.Spacing = spacing;
        return element;
    }

    public static Element Flowing(this Element element, Flow flow)
    {
        element.Flow = flow;
        return element;
    }

    /// <summary>Says where the children of a row or column lie.</summary>
    public static Element Aligning(this Element element, Align? along = null, Align? across = null)
    {
        // An omitted direction keeps its setting: Aligning(along: Align.Center) on a new element
        // still stretches the children across.
        element.AlignAlong = along ?? element.AlignAlong;
        element.AlignAcross = across ?? element.AlignAcross;
        return element;
    }

    /// <inheritdoc cref="Element.AlignSelf"/>
    public static Element Aligned(this Element element, Align align)
    {
        element.AlignSelf = align;
        return element;
    }

    /// <inheritdoc cref="Element.CatchesPointer"/>
    public static Element Catching(this Element element, bool catchesPointer = true)
    {
        element.CatchesPointer = catchesPointer;
        return element;
    }

    /// <summary>
    /// Colours only the first graphic found at or below the element, not all of them.
    /// </summary>
    public static Element Colored(this Element element, Color color) => element.Set<Graphic>(graphic => graphic.Color = color);

    public static Element FontSize(this Element element, float size) => element.Set<Label>(label => label.FontSize = size);

    /// <summary>
    /// Sets the label's own Align; Aligned is what places the element within its parent's row or
    /// column.
    /// </summary>
    public static Element TextAligned(this Element element, Align align) => element.Set<Label>(label => label.Align = align);

    public static Element Wrapping(this Element element, bool wraps = true) => element.Set<Label>(label => label.Wraps = wraps);
}
