using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Haulway.Engine.Content;

/// <summary>Reads a content file with some of its values replaced by those of another YAML text.</summary>
public static class YamlOverlay
{
    /// <summary>Mappings are merged key by key; a list or a plain value is replaced whole. No key of T may be required.</summary>
    public static T Read<T>(string contentPath, string overlay, string overlayName)
    {
        // Each is read alone first, so that a mistake is reported with its own file and line.
        var unchanged = ContentFolder.Read<T>(contentPath);
        if (HoldsNothing(overlay))
            return unchanged;
        StrictYaml.Parse<T>(overlay, overlayName);

        var merged = new StringWriter();
        new YamlStream(new YamlDocument(Merge(Root(ContentFolder.ReadText(contentPath)), Root(overlay)))).Save(merged, false);
        return StrictYaml.Parse<T>(merged.ToString(), overlayName);
    }

    private static bool HoldsNothing(string yaml) => yaml.Split('\n').All(line => line.Trim() is "" or ['#', ..]);

    private static YamlNode Root(string yaml)
    {
        var stream = new YamlStream();
        stream.Load(new Parser(new StringReader(yaml)));
        return stream.Documents[0].RootNode;
    }

    private static YamlNode Merge(YamlNode under, YamlNode over)
    {
        if (under is not YamlMappingNode merged || over is not YamlMappingNode changes)
            return over;
        foreach (var (key, value) in changes)
            merged.Children[key] = merged.Children.TryGetValue(key, out var old) ? Merge(old, value) : value;
        return merged;
    }
}
