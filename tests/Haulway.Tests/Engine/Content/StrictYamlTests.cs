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
    [InlineData("", "axle.yaml: the file is empty")]
    public void A_mistake_is_one_line_with_the_file_the_line_and_what_was_expected(string yaml, string message)
    {
        var error = Assert.Throws<ContentException>(
            () => StrictYaml.Parse<Axle>(yaml, "axle.yaml").Tyre?.Resolve(["Road", "Mud"], name => name));

        Assert.Contains(message, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    private sealed record Axle
    {
        public required float Mass { get; init; }
        public Vector2 At { get; init; }
        public Color Tint { get; init; }
        public ContentName? Tyre { get; init; }
        public Axle? Inner { get; init; }
    }
}
