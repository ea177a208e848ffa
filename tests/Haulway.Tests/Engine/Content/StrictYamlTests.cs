/*
 * Checks what a strict YAML reader says about faulty input, by parsing short texts into a private
 * record and looking for the expected words. The record's shape decides what counts as a mistake,
 * so its property names, types and order are part of the expected messages. Names are resolved in
 * a second step after parsing, and a separate lookup finds the line of a value from a path of keys
 * and indexes.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Content;

namespace Haulway.Tests.Engine;

public sealed class StrictYamlTests
{
    [Theory]
    [InlineData("mass: 1\nmas: 2", "axle.yaml:2: unknown key \"mas\"; expected one of mass, at, tint, tyre, inner")]
    [InlineData("mass: 1\ninner:\n  mass: 2\n  colour: 3", "axle.yaml:4: inner: unknown key \"colour\"")]
    [InlineData("mass: 1\nmass: 2", "axle.yaml:2: the key \"mass\" is given twice")]
    [InlineData("at: [1, 2]", "axle.yaml:1: missing key \"mass\"")]
    [InlineData("mass: 1\ninner: { at: [1, 2] }", "axle.yaml:2: inner: missing key \"mass\"")]
    [InlineData("mass: heavy", "axle.yaml:1: mass: expected a number, not \"heavy\"")]
    [InlineData("mass: [1]", "axle.yaml:1: mass: expected a number, not a list")]
    [InlineData("mass: 1\nat: [1, 2, 3]", "axle.yaml:2: at: expected [x, y]")]
    [InlineData("mass: 1\nat: [1, up]", "axle.yaml:2: at[1]: expected a number, not \"up\"")]
    [InlineData("mass: 1\n\ntint: red", "axle.yaml:3: tint: expected a colour")]
    [InlineData("mass: 1\ntyre: Slick", "axle.yaml:2: unknown name \"Slick\"; expected one of Road, Mud")]
    [InlineData("mass: 1\ntyre: [Slick]", "axle.yaml:2: tyre: expected a name, not a list")]
    [InlineData("mass: 1\nart: none.svg", "axle.yaml:2: art: expected a file of the content folder, not \"none.svg\"")]
    [InlineData("mass: 1\nside: middle", "axle.yaml:2: side: expected one of Left, Right, not \"middle\"")]
    [InlineData("mass: 1\nside: { left: 1 }", "axle.yaml:2: side: expected one of Left, Right, not keys and values")]
    [InlineData("mass: 1\nisSteered: sometimes", "axle.yaml:2: isSteered: expected true or false, not \"sometimes\"")]
    [InlineData("mass: 1\nlabels: a", "axle.yaml:2: labels: expected a list, not \"a\"")]
    [InlineData("mass: 1\nlabels: [a, [b]]", "axle.yaml:2: labels[1]: expected a text, not a list")]
    [InlineData("mass: 1\ninner: heavy", "axle.yaml:2: inner: expected keys out of mass, at, tint, tyre, inner, art, side")]
    [InlineData("- 1\n- 2", "axle.yaml:1: expected keys out of mass, at")]
    [InlineData("mass: 1\ninner: { inner: { mass: \"\" } }", "axle.yaml:2: inner.inner.mass: expected a number, not nothing")]
    [InlineData("mass: \"1", "axle.yaml:1: While scanning a quoted scalar")]
    [InlineData("", "axle.yaml: the file is empty")]
    public void A_mistake_is_one_line_with_the_file_the_line_and_what_was_expected(string yaml, string message)
    {
        // Slick parses without complaint and fails only in Resolve, which is given the known
        // names, so both calls sit in one lambda. In rows without a tyre the ?. yields null, so
        // there Parse itself has to throw.
        var error = Assert.Throws<ContentException>(
            () => StrictYaml.Parse<Axle>(yaml, "axle.yaml").Tyre?.Resolve(["Road", "Mud"], name => name));

        // A substring match lets a row give only the start of a long list of keys, as the first
        // one does by stopping at inner.
        Assert.Contains(message, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Theory]
    [InlineData(5, "axles", 1)]
    [InlineData(4, "axles", 7)]
    [InlineData(2, "kingpin")]
    public void A_fault_found_later_has_the_line_of_its_value_or_of_what_should_hold_it(int line, params object[] steps) =>
        Assert.Equal(line, YamlLines.Find("# A rig.\nmass: 1\naxles:\n  - [0, 1]\n  - [2, 1]", steps));

    /// <summary>
    /// The messages list the keys in the order of these properties, so moving or renaming one
    /// changes the expected texts. Inner has the record's own type, which makes nested paths such
    /// as inner.inner.mass possible.
    /// </summary>
    private sealed record Axle
    {
        public required float Mass { get; init; }
        public Vector2 At { get; init; }
        public Color Tint { get; init; }
        public ContentName? Tyre { get; init; }
        public Axle? Inner { get; init; }
        public ContentPath? Art { get; init; }
        public Side Side { get; init; }
        public bool IsSteered { get; init; }
        public string[] Labels { get; init; } = [];
    }

    private enum Side { Left, Right }
}
