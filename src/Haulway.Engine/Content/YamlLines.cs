using YamlDotNet.RepresentationModel;

namespace Haulway.Engine.Content;

/// <summary>Finds where a value stands in a YAML text, for a fault that shows only after the text has been read.</summary>
internal static class YamlLines
{
    /// <summary>The line of the value at the end of the steps or, where that is missing, of what ought to hold it.</summary>
    public static long Find(string yaml, ReadOnlySpan<object> steps)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(yaml));
        var node = stream.Documents[0].RootNode;
        foreach (var step in steps)
        {
            if (Child(node, step) is not { } child)
                break;
            node = child;
        }

        return node.Start.Line;
    }

    private static YamlNode? Child(YamlNode node, object step) => (node, step) switch
    {
        (YamlMappingNode mapping, string key) when mapping.Children.TryGetValue(key, out var value) => value,
        (YamlSequenceNode list, int index) => list.ElementAtOrDefault(index),
        _ => null,
    };
}
