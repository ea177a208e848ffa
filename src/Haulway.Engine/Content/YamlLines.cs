using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Haulway.Engine.Content;

/// <summary>Finds where a value stands in a YAML text, for a fault that shows only after the text has been read.</summary>
internal static class YamlLines
{
    /// <summary>The line of the value at the end of the steps or, where that is missing, of what ought to hold it.</summary>
    public static long Find(string yaml, ReadOnlySpan<object> steps)
    {
        var node = Root(yaml);
        foreach (var step in steps)
        {
            if (Child(node, step) is not { } child)
                break;
            node = child;
        }

        return node.Start.Line;
    }

    /// <summary>
    /// The keys and list indexes that lead to what starts at a place, such as <c>axles[1].tyre</c>; for a key, those of the
    /// mapping that holds it. Empty for the whole file, and where the text cannot be read as YAML.
    /// </summary>
    public static string KeyAt(string yaml, Mark place)
    {
        try
        {
            return KeyAt(Root(yaml), place, "");
        }
        catch (YamlException)
        {
            return "";
        }
    }

    // A node knows only where it starts, so what holds the place is the last child that starts at or before it.
    private static string KeyAt(YamlNode node, Mark place, string path)
    {
        if (node.Start.Index == place.Index)
            return path;
        switch (node)
        {
            case YamlMappingNode mapping:
                if (mapping.LastOrDefault(pair => pair.Key.Start.Index <= place.Index) is ({ } key, { } value)
                    && value.Start.Index <= place.Index)
                    return KeyAt(value, place, path == "" ? $"{key}" : $"{path}.{key}");
                break;
            case YamlSequenceNode list:
                var index = list.Children.Count(item => item.Start.Index <= place.Index) - 1;
                if (index >= 0)
                    return KeyAt(list.Children[index], place, $"{path}[{index}]");
                break;
        }

        return path;
    }

    private static YamlNode Root(string yaml)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(yaml));
        return stream.Documents[0].RootNode;
    }

    private static YamlNode? Child(YamlNode node, object step) => (node, step) switch
    {
        (YamlMappingNode mapping, string key) when mapping.Children.TryGetValue(key, out var value) => value,
        (YamlSequenceNode list, int index) => list.ElementAtOrDefault(index),
        _ => null,
    };
}
