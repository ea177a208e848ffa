/*
 * Lays out an element tree: Run rebuilds the lists of children and graphics, then makes one
 * complete pass for X and one for Y. In a pass, Measure works up from the leaves and stores what
 * each element needs in its extent. Arrange then goes down, writing sizes and, through Place,
 * local positions. The elements themselves carry the state between steps, so the order matters:
 * the Y pass reads the size.X that the X pass wrote, and both passes may set Overflows.
 */
namespace Haulway.Engine.UI;

/// <summary>
/// Sizes and places a tree of elements along one axis: needs are gathered upwards, then room is dealt out downwards.
/// </summary>
/// <remarks>Widths are settled before heights are asked for, since the height of wrapped text depends on its width.</remarks>
internal readonly struct LayoutPass(int axis)
{
    private const int X = 0;
    private const int Y = 1;

    // Rounding errors below this are not an overflow.
    private const float Tolerance = 0.5f;

    public static void Run(Element root)
    {
        Gather(root);
        new LayoutPass(X).RunFrom(root);
        new LayoutPass(Y).RunFrom(root);
    }

    private static void Gather(Element element)
    {
        // Cleared here and not in Arrange, because both axes add to the flag and the Y pass must
        // not wipe out what the X pass found.
        element.Overflows = false;
        element.Children.Clear();
        element.Graphics.Clear();
        var components = element.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic)
                element.Graphics.Add(graphic);
        }
        GatherChildren(element, element.Object);
    }

    private static void GatherChildren(Element element, SceneObject from)
    {
        for (var i = 0; i < from.Children.Count; i++)
        {
            var child = from.Children[i];
            // Skipping the child drops its whole subtree, so an inactive object or a nested canvas
            // neither takes room nor gets placed.
            if (!child.IsActive || child.Get<Canvas>() is not null)
                continue;
            if (child.Get<Element>() is { } childElement)
            {
                element.Children.Add(childElement);
                Gather(childElement);
            }
            else
            {
                // An object without an Element is looked through: elements below it join this
                // element's list, where IsFree then treats them as free.
                GatherChildren(element, child);
            }
        }
    }

    /// <summary>
    /// A child whose object hangs from something other than the parent's object counts as free,
    /// since its local position is not relative to the parent.
    /// </summary>
    private static bool IsFree(Element parent, Element child) =>
        child.Placement == Placement.Free || child.Object.Parent != parent.Object;

    private static bool IsInFlow(Element parent, Element child) => child.Placement == Placement.InFlow && !IsFree(parent, child);

    private void RunFrom(Element root)
    {
        Measure(root);
        Arrange(root, root.extent.Preferred);
    }

    private bool FlowsAlong(Element element) => element.Flow == (axis == X ? Flow.Row : Flow.Column);

    private float? FixedSize(Element element) => axis == X ? element.Width : element.Height;

    private void Measure(Element element)
    {
        // Children go first, because the content below is computed from their extents.
        foreach (var child in element.Children)
            Measure(child);

        var content = FlowsAlong(element) ? MeasureAlong(element) : MeasureAcross(element);
        content += Extent.Exactly(element.Padding.Total[axis]);
        foreach (var graphic in element.Graphics)
            content = Extent.Max(content, axis == X ? graphic.MeasureWidth() : graphic.MeasureHeight(element.size.X));
        // A clipping element may become smaller than its content, so only the preferred size still
        // reflects the children.
        if (element.ClipsChildren)
            content = content with { Min = 0 };
        // A fixed size replaces the needs of content and padding alike, yet the minimum and
        // maximum below still bound it.
        if (FixedSize(element) is { } size)
            content = Extent.Exactly(size);
        element.extent = content.Clamp(element.MinSize[axis], element.MaxSize[axis]);
    }

    private static Extent MeasureAlong(Element element)
    {
        var line = new Line(element);
        // One share must suit the most demanding child. With Grow 1 and 2 and preferred sizes 30
        // and 90, a share is max(30, 45) = 45, and three shares make 135.
        return line.Rigid + new Extent(line.Share.Min * line.Shares, line.Share.Preferred * line.Shares);
    }

    private static Extent MeasureAcross(Element element)
    {
        var largest = default(Extent);
        foreach (var child in element.Children)
        {
            if (IsInFlow(element, child))
                largest = Extent.Max(largest, child.extent);
        }
        return largest;
    }

    private void Arrange(Element element, float size)
    {
        // Set before the children are visited, since placing them reads the parent's size.
        element.size[axis] = size;
        foreach (var child in element.Children)
        {
            if (IsFree(element, child))
                Arrange(child, child.extent.Preferred);
            else if (child.Placement == Placement.Anchored || element.Flow == Flow.None)
                ArrangeAnchored(element, child);
            else if (!FlowsAlong(element))
                ArrangeAcross(element, child);
        }
        if (FlowsAlong(element))
            ArrangeAlong(element);
    }

    private void ArrangeAnchored(Element parent, Element child)
    {
        // Anchored children refer to the parent's full rectangle; only those in the flow respect
        // its padding.
        var padding = child.Placement == Placement.InFlow ? parent.Padding : default;
        var start = padding.Lower[axis] + child.Margin.Lower[axis];
        var room = parent.size[axis] - padding.Total[axis] - child.Margin.Total[axis];
        var (min, max) = (child.AnchorMin[axis], child.AnchorMax[axis]);
        var span = room * (max - min);
        // Equal anchors mark a point, so the child keeps its own size and its pivot lands there.
        // Otherwise it fills the span: in a room of 200, anchors 0.25 and 0.75 span 100, and a
        // child limited to 60 with pivot 0.5 starts at 50 + 20 = 70.
        var size = min == max ? child.extent.Within(room) : Limit(child, span);
        Place(parent, child, start + room * min + (span - size) * child.Pivot[axis], size);
    }

    private void ArrangeAcross(Element parent, Element child)
    {
        var room = parent.size[axis] - parent.Padding.Total[axis];
        var align = child.AlignSelf ?? parent.AlignAcross;
        // Stretching fills the room within the child's limits, but a fixed size takes precedence
        // over it.
        var size = align == Align.Stretch ? FixedSize(child) ?? Limit(child, room) : child.extent.Within(room);
        parent.Overflows |= size > room + Tolerance && !parent.ClipsChildren;
        PlaceInFlow(parent, child, (room - size) * align.Fraction, size);
    }

    private void ArrangeAlong(Element parent)
    {
        var line = new Line(parent);
        var room = parent.size[axis] - parent.Padding.Total[axis];

        // Short of room, everything gives up the same part of its slack.
        var wanted = MeasureAlong(parent);
        // Needs of 200 to 300 in a room of 250 give 50 / 100 = 0.5. Without slack there is nothing
        // to give up, and the check avoids dividing by zero.
        var squeeze = wanted.Slack > 0 ? Math.Clamp((wanted.Preferred - room) / wanted.Slack, 0, 1) : 0;
        var spare = room - (line.Rigid.Preferred - line.Rigid.Slack * squeeze);
        parent.Overflows |= spare < -Tolerance && !parent.ClipsChildren;

        var share = line.Shares > 0 ? Math.Max(spare, 0) / line.Shares : 0;
        // Growing children use up any positive spare, so alignment and spreading below only have
        // room to hand out when nothing grows.
        spare -= share * line.Shares;
        var isSpread = parent.AlignAlong == Align.Stretch && line.Count > 1;
        var gap = parent.Spacing + (isSpread ? Math.Max(spare, 0) / (line.Count - 1) : 0);
        var distance = isSpread ? 0 : spare * parent.AlignAlong.Fraction;
        foreach (var child in parent.Children)
        {
            if (!IsInFlow(parent, child))
                continue;
            var size = child.Grow > 0 ? Limit(child, share * child.Grow) : child.extent.Preferred - child.extent.Slack * squeeze;
            PlaceInFlow(parent, child, distance, size);
            distance += size + gap;
        }
    }

    private float Limit(Element element, float size) => Math.Clamp(size, element.MinSize[axis], element.MaxSize[axis]);

    /// <summary>Places a child at a distance from where reading starts: the left, or the top.</summary>
    private void PlaceInFlow(Element parent, Element child, float distance, float size)
    {
        // Distances run down from the top while Y points up. In a parent 100 high with top padding
        // 10, a first child of 20 has its lower edge at 70.
        var lowerEdge = axis == X ? parent.Padding.Left + distance : parent.size.Y - parent.Padding.Top - distance - size;
        Place(parent, child, lowerEdge, size);
    }

    private void Place(Element parent, Element child, float lowerEdge, float size)
    {
        var position = child.Transform.LocalPosition;
        // A local position runs from the parent's pivot to the child's, so both pivots enter. Only
        // this axis changes; the other keeps its value.
        position[axis] = lowerEdge + size * child.Pivot[axis] + child.Offset[axis] - parent.size[axis] * parent.Pivot[axis];
        child.Transform.LocalPosition = position;
        Arrange(child, size);
    }

    /// <summary>The needs of a row's or column's children, summed up.</summary>
    private readonly struct Line
    {
        public Line(Element parent)
        {
            foreach (var child in parent.Children)
            {
                if (!IsInFlow(parent, child))
                    continue;
                Count++;
                Shares += child.Grow;
                if (child.Grow > 0)
                    Share = Extent.Max(Share, new Extent(child.extent.Min / child.Grow, child.extent.Preferred / child.Grow));
                else
                    Rigid += child.extent;
            }
            // Gaps lie between children, one fewer than their count; the Max keeps an empty line
            // from getting a negative gap.
            Rigid += Extent.Exactly(parent.Spacing * Math.Max(Count - 1, 0));
        }

        public int Count { get; }

        /// <summary>The children that do not grow, and the gaps.</summary>
        public Extent Rigid { get; }

        /// <summary>What one share must be for every growing child to fit.</summary>
        public Extent Share { get; }

        public float Shares { get; }
    }
}
