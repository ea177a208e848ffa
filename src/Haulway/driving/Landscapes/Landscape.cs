using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>The country behind a road, read from a YAML file and an SVG file of the same name in content/backgrounds.</summary>
public sealed class Landscape : Asset
{
    private const string ResourceFolder = "Backgrounds/";
    private const string SkyArt = "backgrounds/sky.svg";

    private Landscape(string name)
    {
        var file = ContentFolder.Read<LandscapeFile>($"backgrounds/{name}.yaml");
        (zenith, sky, horizon, floor) = (file.zenith, file.sky, file.horizon, file.floor);
        (sunPlace, propSpacing) = (file.sun, file.propSpacing);
        clouds = [.. file.clouds.Select(cloud => (Sprite.Load(SkyArt, cloud.art), cloud.at))];
        layers = [.. file.layers.Select(layer => (Art(layer.Key), layer.Value))];
        props = [.. file.props.SelectMany(prop => Enumerable.Repeat(Art(prop.Key), prop.Value))];
        verge = Art("verge");

        Sprite Art(string group) => Sprite.Load($"backgrounds/{name}.svg", group).WithPivot(Vector2.Zero);
    }

    public Color zenith { get; }

    /// <summary>Halfway up; a straight blend from a warm horizon to blue would pass through grey.</summary>
    public Color sky { get; }

    public Color horizon { get; }

    /// <summary>Carries the nearest layer on below its lower edge, which the top of a steep hill lays bare.</summary>
    public Color floor { get; }

    public Sprite sun { get; } = Sprite.Load(SkyArt, "sun");

    /// <summary>As fractions of the view, from its lower left corner.</summary>
    public Vector2 sunPlace { get; }

    /// <summary>Each with its place from the middle of the view, when the camera is at x = 0.</summary>
    public (Sprite sprite, Vector2 at)[] clouds { get; }

    /// <summary>
    /// From far to near, each with the share of the camera's speed at which it passes. Their y = 0 is the camera's.
    /// </summary>
    public (Sprite sprite, float drift)[] layers { get; }

    /// <summary>The band of grass or scrub along the far side of the road.</summary>
    public Sprite verge { get; }

    /// <summary>What stands by the road; a common thing is listed several times.</summary>
    public Sprite[] props { get; }

    /// <summary>The mean distance between two props.</summary>
    public float propSpacing { get; }

    public static string PathOf(Game.Background background) => ResourceFolder + background;

    public static void Register()
    {
        foreach (var background in Enum.GetValues<Game.Background>())
            Resources.Register(PathOf(background), () => new Landscape(background.ToString()));
    }

    private sealed record LandscapeFile
    {
        public required Color zenith { get; init; }

        public required Color sky { get; init; }

        public required Color horizon { get; init; }

        public required Color floor { get; init; }

        public required Vector2 sun { get; init; }

        public required Cloud[] clouds { get; init; }

        public required OrderedDictionary<string, float> layers { get; init; }

        public required OrderedDictionary<string, int> props { get; init; }

        public required float propSpacing { get; init; }
    }

    private sealed record Cloud
    {
        public required string art { get; init; }

        public required Vector2 at { get; init; }
    }
}
