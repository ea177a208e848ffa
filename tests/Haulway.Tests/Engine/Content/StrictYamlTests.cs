using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Content;

namespace Haulway.Tests.Engine;

public sealed class StrictYamlTests
{
    [Theory]
    [InlineData("mass: 1\nmas: 2", "axle.yaml:2: unknown key \"mas\"; expected one of mass, at, tint, tyre, inner")]
    [InlineData("mass: 1\ninner:\n  mass: 2\n  colour: 3", "axle.yaml:4: unknown key \"colour\"")]
    [InlineData("mass: 1\nmass: 2", "axle.yaml:2:")]
    [InlineData("at: [1, 2]", "axle.yaml:1: Missing properties, 'mass'")]
    [InlineData("mass: heavy", "axle.yaml:1:")]
    [InlineData("mass: 1\nat: [1, 2, 3]", "axle.yaml:2: expected [x, y]")]
    [InlineData("mass: 1\n\ntint: red", "axle.yaml:3: expected a colour")]
    [InlineData("mass: 1\ntyre: Slick", "axle.yaml:2: unknown name \"Slick\"; expected one of Road, Mud")]
    [InlineData("mass: 1\nart: none.svg", "axle.yaml:2: expected a file of the content folder, not \"none.svg\"")]
    [InlineData("", "axle.yaml: the file is empty")]
    public void A_mistake_is_one_line_with_the_file_the_line_and_what_was_expected(string yaml, string message)
    {
        var error = Assert.Throws<ContentException>(
            () => StrictYaml.Parse<Axle>(yaml, "axle.yaml").Tyre?.Resolve(["Road", "Mud"], name => name));

        Assert.Contains(message, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Theory]
    [InlineData(5, "axles", 1)]
    [InlineData(4, "axles", 7)]
    [InlineData(2, "kingpin")]
    public void A_fault_found_later_has_the_line_of_its_value_or_of_what_should_hold_it(int line, params object[] steps) =>
        Assert.Equal(line, YamlLines.Find("# A rig.\nmass: 1\naxles:\n  - [0, 1]\n  - [2, 1]", steps));

    private sealed record Axle
    {
        public required float Mass { get; init; }
        public Vector2 At { get; init; }
        public Color Tint { get; init; }
        public ContentName? Tyre { get; init; }
        public Axle? Inner { get; init; }
        public ContentPath? Art { get; init; }
    }
}
