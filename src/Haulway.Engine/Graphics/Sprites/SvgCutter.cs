/*
 * Turns one element of an SVG file into a sequence of SVG texts, each paired with the material
 * property that tints it, or null. Cut takes the pieces that Parts finds, in document order, and
 * gathers neighbours of one tint into a run. Document then writes each run inside copies of its
 * ancestors, with the file's style elements and whatever it refers to by id. The file's own tree
 * is only read, and each document starts from fresh copies.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Haulway.Engine.Graphics;

/// <summary>Cuts a group of an SVG file into small stand-alone documents, a new one wherever the tint changes.</summary>
internal static partial class SvgCutter
{
    /// <summary>
    /// Parts passes over these when it splits an element. Taken as a piece, an untinted one between
    /// two painted shapes would break their run in two.
    /// </summary>
    private static readonly HashSet<string> Undrawn =
    [
        "defs", "style", "title", "desc", "metadata", "symbol",
        "linearGradient", "radialGradient", "pattern", "clipPath", "mask", "filter",
    ];

    /// <summary>The layers of <paramref name="group"/> in drawing order, each showing the area <paramref name="view"/>.</summary>
    public static IEnumerable<(string Svg, string? ColorProperty)> Cut(SvgFile file, XElement group, Rect view)
    {
        var run = new List<XElement>();
        string? runProperty = null;
        foreach (var (element, property) in Parts(group))
        {
            // Only neighbours are merged, because joining parts across another tint would change
            // what covers what: plain, paint, paint, plain gives three documents.
            if (property != runProperty && run.Count > 0)
            {
                yield return (Document(file, run, view), runProperty);
                run.Clear();
            }

            runProperty = property;
            run.Add(element);
        }

        if (run.Count > 0)
            yield return (Document(file, run, view), runProperty);
    }

    /// <summary>The largest subtrees that are wholly of one tint.</summary>
    private static IEnumerable<(XElement Element, string? ColorProperty)> Parts(XElement element)
    {
        var property = ColorPropertyOf(element);
        // A marked element is taken whole, whatever marks lie inside it. An unmarked root is split
        // even when nothing in it is tinted, because Document hangs each part under a copy of its
        // parent.
        var isWhole = property is not null || (element.Parent is not null && !element.Descendants().Any(IsTinted));
        return isWhole
            ? [(element, property)]
            : element.Elements().Where(child => !Undrawn.Contains(child.Name.LocalName)).SelectMany(Parts);
    }

    private static bool IsTinted(XElement element) => ColorPropertyOf(element) is not null;

    private static string? ColorPropertyOf(XElement element) =>
        IsMarked(element, "paint") ? Material.BodyColor : IsMarked(element, "glass") ? Material.GlassColor : null;

    // Ids are unique, so a file with several painted parts marks them "paint-door" or by class.
    private static bool IsMarked(XElement element, string mark)
    {
        var id = element.Attribute("id")?.Value ?? "";
        var classes = element.Attribute("class")?.Value.Split(' ') ?? [];
        // The hyphen keeps an id such as "painted" from counting as "paint", and a class must
        // match as a whole word.
        return id == mark || id.StartsWith(mark + "-", StringComparison.Ordinal) || classes.Contains(mark);
    }

    private static string Document(SvgFile file, List<XElement> parts, Rect view)
    {
        // Shared by all parts of this document, so that siblings land under one copy of their
        // parent.
        var copies = new Dictionary<XElement, XElement>();
        var root = Shell(file.Root, copies);
        root.SetAttributeValue("viewBox", FormattableString.Invariant($"{view.X} {view.Y} {view.Width} {view.Height}"));
        root.SetAttributeValue("width", view.Width);
        root.SetAttributeValue("height", view.Height);
        foreach (var part in parts)
            Shell(part.Parent!, copies).Add(new XElement(part));

        // The styles go in before AddReferenced searches the document, so that ids named only in a
        // style rule are found too.
        var definitions = new XElement(root.Name.Namespace + "defs", file.Root.Descendants(root.Name.Namespace + "style"));
        root.AddFirst(definitions);
        AddReferenced(file, root, definitions);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>An empty copy of an ancestor, so that a part keeps the transforms and styles it inherits.</summary>
    private static XElement Shell(XElement original, Dictionary<XElement, XElement> copies)
    {
        // A part from inside defs hangs on the parent of defs instead, since content under defs is
        // not drawn by itself.
        if (original.Name.LocalName == "defs")
            return Shell(original.Parent!, copies);
        if (copies.TryGetValue(original, out var copy))
            return copy;

        // The id is left out because AddReferenced counts any id in the document as supplied: an
        // empty shell bearing it would keep the real element from being copied in.
        copies[original] = copy = new XElement(original.Name, original.Attributes().Where(attribute => attribute.Name != "id"));
        if (original.Parent is not null)
            Shell(original.Parent, copies).Add(copy);
        return copy;
    }

    private static void AddReferenced(SvgFile file, XElement root, XElement definitions)
    {
        var present = Ids(root).ToHashSet();
        var wanted = new Queue<string>(References(root));
        while (wanted.TryDequeue(out var id))
        {
            // Skipping ids already present also ends circular references. If a shape fills with
            // url(#a) and a has href="#b", then a is copied, b is queued, and b is copied in its
            // turn.
            if (present.Contains(id) || file.Find(id) is not { } element)
                continue;

            definitions.Add(new XElement(element));
            present.UnionWith(Ids(element));
            foreach (var reference in References(element))
                wanted.Enqueue(reference);
        }
    }

    private static IEnumerable<string> Ids(XElement tree) => tree.DescendantsAndSelf().Attributes("id").Select(id => id.Value);

    private static IEnumerable<string> References(XElement tree) =>
        Reference().Matches(tree.ToString(SaveOptions.DisableFormatting)).Select(match => match.Groups[1].Value);

    /// <summary>
    /// Runs over serialised XML, where attributes stand in double quotes whichever the file used;
    /// xlink:href matches as well.
    /// </summary>
    [GeneratedRegex("""(?:href="|url\('?)#([^"')]+)""")]
    private static partial Regex Reference();
}
