/*
 * Lays a YAML text over a base file in a temporary content folder and checks that the merged
 * object keeps what the overlay leaves out.
 */
using Haulway.Engine;
using Haulway.Engine.Content;

namespace Haulway.Tests.Engine;

public sealed class YamlOverlayTests : EngineTest
{
    [Theory]
    [InlineData("", "a 1 [x, y]")]
    [InlineData("# nothing yet\n", "a 1 [x, y]")]
    [InlineData("name: ''", " 1 [x, y]")]
    [InlineData("inner: { count: 2 }", "a 2 [x, y]")]
    [InlineData("inner: { tags: [z] }", "a 1 [z]")]
    public void An_overlay_changes_only_what_it_names(string overlay, string expected)
    {
        ContentFolder.Root = Application.DataFolder;
        File.WriteAllText(Path.Combine(ContentFolder.Root, "base.yaml"), "name: a\ninner: { count: 1, tags: [x, y] }");

        // Mappings merge key by key, so a new inner count keeps the tags, while a list is replaced
        // whole: [z] over [x, y] gives [z].
        var merged = YamlOverlay.Read<Node>("base.yaml", overlay, "overlay.yaml");

        Assert.Equal(expected, $"{merged.Name} {merged.Inner!.Count} [{string.Join(", ", merged.Inner.Tags)}]");
    }

    private sealed class Node
    {
        public string? Name { get; init; }
        public int Count { get; init; }
        public string[] Tags { get; init; } = [];
        public Node? Inner { get; init; }
    }
}
