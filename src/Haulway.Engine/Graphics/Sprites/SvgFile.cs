/*
 * Reads each SVG file of the content folder once and keeps its XML tree, an index of its ids and
 * the artworks made from it. Load parses on the first request and later returns the same object,
 * and GetArtwork does likewise for each element. Both caches are plain dictionaries, so calls must
 * not overlap between threads. Malformed XML or boxes end in a ContentException that names the
 * file and line.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Haulway.Engine.Content;

namespace Haulway.Engine.Graphics;

/// <summary>An SVG file read as XML, from which the drawing of the whole file or of one group is taken.</summary>
internal sealed class SvgFile
{
    private static readonly Dictionary<string, SvgFile> ByFullPath = [];

    private readonly string path;
    private readonly Dictionary<string, XElement> byId = [];
    private readonly Dictionary<XElement, Artwork> artworks = [];

    private SvgFile(string path, XElement root)
    {
        this.path = path;
        Root = root;
        // Descendants leaves out the root, so Find does not know the root's own id. Where an id
        // occurs twice, the first in document order wins.
        foreach (var element in root.Descendants())
        {
            if (element.Attribute("id") is { } id)
                byId.TryAdd(id.Value, element);
        }

        ViewBox = ReadBox(root, "viewBox") ?? throw Error(root, "expected a viewBox on the svg element");
    }

    /// <summary>
    /// The shared tree itself, not a copy: changing it would alter what later artworks of this file
    /// are cut from.
    /// </summary>
    public XElement Root { get; }

    public Rect ViewBox { get; }

    public static SvgFile Load(string path)
    {
        var fullPath = ContentFolder.PathOf(path);
        // The entry is stored only once parsing succeeds, so a file that failed is read again at
        // the next call.
        if (!ByFullPath.TryGetValue(fullPath, out var file))
            ByFullPath[fullPath] = file = Parse($"content/{path}", fullPath);
        return file;
    }

    public XElement? Find(string id) => byId.GetValueOrDefault(id);

    public Artwork GetArtwork(string? group)
    {
        // Null stands for the whole file, while an unknown id throws.
        var element = group is null ? Root : Find(group) ?? throw Error(Root, $"expected a group with the id \"{group}\"");
        if (!artworks.TryGetValue(element, out var artwork))
            artworks[element] = artwork = new Artwork(this, element);
        return artwork;
    }

    /// <summary>Reads an attribute of the form "x y width height".</summary>
    public Rect? ReadBox(XElement element, string attribute)
    {
        if (element.Attribute(attribute) is not { } text)
            return null;

        var numbers = text.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        // Words that are not numbers become NaN, which fails the size tests and carries through x
        // + y. "0 0 100,50" is accepted; "0 0 100" and "0 0 0 50" throw.
        if (numbers is not [var x, var y, > 0 and var width, > 0 and var height] || float.IsNaN(x + y))
            throw Error(element, $"expected \"x y width height\" in {attribute}");
        return new Rect(x, y, width, height);
    }

    private ContentException Error(IXmlLineInfo place, string expected) => new(path, place.LineNumber, expected);

    private static SvgFile Parse(string path, string fullPath)
    {
        try
        {
            // Without SetLineInfo the elements would carry no line numbers for Error to report.
            return new SvgFile(path, XElement.Load(fullPath, LoadOptions.SetLineInfo));
        }
        catch (XmlException error)
        {
            throw new ContentException(path, error.LineNumber, error.Message);
        }
    }
}
