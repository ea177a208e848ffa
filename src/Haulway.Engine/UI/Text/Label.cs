using System.Numerics;
using Haulway.Engine.Graphics;

namespace Haulway.Engine.UI;

/// <summary>Text in a rectangle. Short of room it wraps if it may, and then shrinks down to <see cref="MinFontSize"/>.</summary>
public sealed class Label : Graphic
{
    private const float ShrinkStep = 0.5f;
    private const float UnderlineDepth = 0.14f;
    private const float UnderlineThickness = 0.07f;

    private readonly List<Range> lines = [];
    private readonly List<Run> runs = [];
    private StyledText? styled;
    private Extent? width;
    private (float Width, Extent Height)? height;
    private Rect? setIn;
    private float shownSize;
    private bool isClipped;

    public string Text { get; set => Change(ref field, value); } = "";

    /// <summary>Reads colour, link and underline tags in the text. Leave it off for text from outside.</summary>
    public bool IsRich { get; set => Change(ref field, value); }

    public Font Font { get; set => Change(ref field, value); } = Font.Regular;

    public float FontSize { get; set => Change(ref field, value); } = 18;

    public float MinFontSize { get; set => Change(ref field, value); } = 14;

    public bool Wraps { get; set => Change(ref field, value); }

    public Align Align { get; set => Change(ref field, value); }

    public Align VerticalAlign { get; set => Change(ref field, value); } = Align.Center;

    public Color OutlineColor { get; set; }

    /// <summary>How far the outline reaches beyond the letters, as a fraction of the font size.</summary>
    public float OutlineWidth { get; set; } = 0.12f;

    /// <summary>The text without its tags.</summary>
    public string PlainText => Styled.Characters;

    /// <summary>The text sticks out of its rectangle even at the smallest size.</summary>
    public bool IsClipped => SetIn(Element.Rect).isClipped;

    /// <summary>The size the text is drawn at.</summary>
    public float ShownFontSize => SetIn(Element.Rect).shownSize;

    /// <summary>The lines as they are drawn.</summary>
    public IEnumerable<string> Lines => SetIn(Element.Rect).lines.Select(line => PlainText[line]);

    /// <summary>The window's pixels that the capitals of each stretch of text would cover.</summary>
    public IEnumerable<Rect> Ink => SetIn(Element.Rect).runs.Select(run =>
        Rect.FromCenter(run.Bounds.Center, new(run.Bounds.Width, Font.CapHeight * shownSize)).TransformedBy(Element.ToScreen));

    /// <summary>Each stretch of a link, with the window's pixels that it covers.</summary>
    public IEnumerable<(string Address, Rect ScreenRect)> Links => SetIn(Element.Rect).runs
        .Where(run => run.Style.Link is not null)
        .Select(run => (run.Style.Link!, run.Bounds.TransformedBy(Element.ToScreen)));

    private StyledText Styled => styled ??= IsRich ? StyledText.Parse(Text) : StyledText.Plain(Text);

    private float SmallestSize => Math.Min(MinFontSize, FontSize);

    /// <summary>The address of the link under a pixel of the window, if any.</summary>
    public string? LinkAt(Vector2 screenPoint) => Links.FirstOrDefault(link => link.ScreenRect.Contains(screenPoint)).Address;

    protected internal override Extent MeasureWidth() =>
        width ??= new Extent(Break(SmallestSize, 0).Width, Break(FontSize, float.PositiveInfinity).Width);

    protected internal override Extent MeasureHeight(float room)
    {
        if (height?.Width != room)
        {
            var preferredSize = SizeToFit(room, float.PositiveInfinity);
            height = (room, new Extent(Break(SmallestSize, room).Height, Break(preferredSize, room).Height));
        }
        return height.Value.Height;
    }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        SetIn(rect);
        if (OutlineColor.A > 0)
        {
            foreach (var run in runs)
                painter.DrawTextOutline(TextOf(run), BaselineOf(run), Font, shownSize, OutlineColor, OutlineWidth * shownSize);
        }
        foreach (var run in runs)
            Draw(run, painter, Tinted(run.Style.Color ?? Color));
    }

    private void Draw(Run run, Painter painter, Color color)
    {
        if (color.A <= 0)
            return;
        var (x, y) = (run.Bounds.X, BaselineOf(run).Y);
        painter.DrawText(TextOf(run), new Vector2(x, y), Font, shownSize, color);
        if (run.Style.IsUnderlined)
            painter.FillRect(new Rect(x, y - shownSize * UnderlineDepth, run.Bounds.Width, shownSize * UnderlineThickness),
                color);
    }

    private ReadOnlySpan<char> TextOf(Run run) => PlainText.AsSpan(run.Range);

    // Capitals are what the eye centres, not the line's box.
    private Vector2 BaselineOf(Run run) => new(run.Bounds.X, run.Bounds.Center.Y - Font.CapHeight * shownSize / 2);

    private TextBlock Break(float size, float room, List<Range>? into = null) =>
        TextBlock.Break(PlainText, Font, size, Wraps ? room : float.PositiveInfinity, into);

    private float SizeToFit(float roomWidth, float roomHeight)
    {
        var size = FontSize;
        while (size > SmallestSize && !Break(size, roomWidth).FitsIn(roomWidth, roomHeight))
            size = Math.Max(size - ShrinkStep, SmallestSize);
        return size;
    }

    private Label SetIn(Rect rect)
    {
        if (setIn == rect)
            return this;
        setIn = rect;
        lines.Clear();
        runs.Clear();
        shownSize = SizeToFit(rect.Width, rect.Height);
        var block = Break(shownSize, rect.Width, lines);
        isClipped = PlainText.Length > 0 && !block.FitsIn(rect.Width, rect.Height);

        var lineHeight = shownSize * TextBlock.LineSpacing;
        var y = rect.YMax - (rect.Height - block.Height) * VerticalAlign.Fraction;
        foreach (var line in lines)
        {
            y -= lineHeight;
            var x = rect.X + (rect.Width - WidthOf(line)) * Align.Fraction;
            AddRuns(line.Start.Value, line.End.Value, new Vector2(x, y), lineHeight);
        }
        return this;
    }

    private void AddRuns(int lineStart, int lineEnd, Vector2 corner, float lineHeight)
    {
        var styles = Styled.Styles;
        for (var i = 0; i < styles.Length; i++)
        {
            var start = Math.Max(styles[i].Start, lineStart);
            var end = i + 1 < styles.Length ? Math.Min(styles[i + 1].Start, lineEnd) : lineEnd;
            if (start >= end)
                continue;
            var bounds = new Rect(corner.X + WidthOf(lineStart..start), corner.Y, WidthOf(start..end), lineHeight);
            runs.Add(new Run(start..end, bounds, styles[i].Style));
        }
    }

    private float WidthOf(Range range) => Font.Measure(PlainText.AsSpan(range), shownSize);

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        (styled, width, height, setIn) = (null, null, null, null);
        Invalidate();
    }

    /// <summary>A stretch of one line in one style.</summary>
    private readonly record struct Run(Range Range, Rect Bounds, TextStyle Style);
}
