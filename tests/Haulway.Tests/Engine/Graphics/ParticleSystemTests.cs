/*
 * Checks how particles collide and how they are drawn. The collision tests pour a stream onto a
 * floor through a shared helper, run the game loop and then count hits or look at the particles
 * that are left. The drawing tests emit single particles by hand, advance the loop by a frame and
 * read the colours at chosen points of the world. Sizes and offsets are picked so that a point
 * lands well inside one colour of a small test picture.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;

namespace Haulway.Tests.Engine.Graphics;

public sealed class ParticleSystemTests : DrawingTest
{
    [Theory]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(60)]
    public void A_dense_stream_is_heard_once_a_step_on_both_sides_at_any_frame_rate(int frameRate)
    {
        var (stream, floor) = Pour(new ParticleCollision(Layers.Mask("Floor")));
        var (atFloor, atStream) = (floor.Add<HitCounter>(), stream.Object.Add<HitCounter>());
        // The first second lets the stream reach the floor; its hits are thrown away so that the
        // count covers steady flow only.
        RunSeconds(1, frameRate);
        atFloor.Hits.Clear();
        atStream.Hits.Clear();

        RunSeconds(2, frameRate);

        // Two seconds hold 100 physics steps of 0.02 s, whether they are spread over 60, 90 or 120
        // frames. The stream emits 12 particles a step, so 100 hits means that those landing
        // together are reported as one.
        Assert.Equal((100, 100), (atFloor.Hits.Count, atStream.Hits.Count));
        Assert.All(atFloor.Hits, hit => Assert.Equal((stream.Object, 0), (hit.Other, MathF.Round(hit.Point.Y, 2))));
        Assert.All(atStream.Hits, hit => Assert.Same(floor, hit.Other));
    }

    [Theory]
    [InlineData("Floor", 0, false, false)]
    [InlineData("Floor", 0.9f, true, false)]
    [InlineData("Elsewhere", 0, true, true)]
    public void After_the_stream_stops_its_particles_die_bounce_or_fall_through(string layer, float bounce, bool live, bool below)
    {
        var (stream, _) = Pour(new ParticleCollision(Layers.Mask(layer), bounce, MinSpeed: 1));
        // The oldest particle is 0.8 s old at the end, well within its lifetime of 2 s, so one
        // that is gone died on the floor and not of age.
        RunSeconds(0.2);

        stream.Stop();
        RunSeconds(0.6);

        Assert.Equal((live, below), (stream.Count > 0, stream.Particles.ToArray().Any(particle => particle.Position.Y < 0)));
    }

    [Fact]
    public void A_particle_is_drawn_between_its_steps()
    {
        // At speed 50 a step of 0.02 s moves it one unit. The frame of 0.03 s leaves half a step
        // over, so it is drawn halfway, at -0.5, and its size of 0.2 keeps it clear of both ends.
        var system = Show(new ParticleSystem { Speed = 50, Direction = 0, Size = 0.2f, Color = Color.Red });
        system.Emit(new Vector2(-1, 0));

        // A step and a half: the step took it from -1 to 0.
        GameLoop.Frame(0.03);

        Assert.Equal([Black, Red, Black], ColorsAt((-1, 0), (-0.5f, 0), (0, 0)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(135)]
    public void A_particle_that_is_drawn_over_only_the_inked_part_of_its_picture_still_shows_it_where_it_lies(float rotation)
    {
        // A speck in a corner and one nearer the middle, so that a box about them turned the wrong way would miss the first.
        var specks = Sprite.Load(Svg("<path d='M2 2h12v12H2zM60 50h20v20H60z' fill='#f00'/>"));
        var system = Show(new ParticleSystem { Size = 1, Rotation = rotation, Material = new Material { Texture = specks } });
        system.Emit(Vector2.Zero);
        GameLoop.Frame(0.02);

        // The picture spans the particle, with y turned up.
        var (corner, middle, clear) = (Turned(-0.42f, 0.42f), Turned(0.2f, -0.1f), Turned(-0.2f, 0.2f));
        // The first speck has its middle 8 hundredths from the left and the top, which is (-0.42,
        // 0.42) from the centre of a particle of size 1. The second, at (70, 60) in the picture,
        // gives (0.2, -0.1), and the clear point lies at (30, 30), where there is no ink.
        Assert.Equal([Red, Red, Black], ColorsAt((corner.X, corner.Y), (middle.X, middle.Y), (clear.X, clear.Y)));

        Vector2 Turned(float x, float y) => Maths.Rotate(new Vector2(x, y), rotation);
    }

    [Theory]
    [InlineData(1, 0, "#ffffff", Black, Red, Red, Blue)]
    // Less of the picture, about its middle, drawn larger.
    [InlineData(0.5f, 0, "#ffffff", Blue, Red, Red, Red)]
    [InlineData(2, 0, "#ffffff", Red, Red, Blue, Blue)]
    // Shifted right by a quarter of the picture; what lies past its clear edge is not drawn.
    [InlineData(0.5f, 0.25f, "#ffffff", Red, Blue, Blue, Black)]
    [InlineData(1, 0, Red, Black, Red, Red, Black)]
    public void A_particle_shows_its_picture_at_the_scale_and_shift_and_in_the_colour_of_its_material(
        float scale, float shift, string tint, string far, string middle, string near, string edge)
    {
        // A red square in a blue one, on a clear ground.
        var squares = Sprite.Load(Svg("<path d='M10 10h80v80H10z' fill='#00f'/><path d='M30 30h40v40H30z' fill='#f00'/>"));
        // A point x right of the centre shows the picture at 0.5 + x * scale + shift of its width,
        // and the picture repeats. At scale 2, -0.45 gives -0.4, which wraps to 0.6 in the red
        // square, and 0.35 gives 1.2, which wraps to 0.2 in the blue. The tint multiplies, so blue
        // under red turns black.
        var material = new Material
        {
            Texture = squares, TextureScale = new Vector2(scale), TextureOffset = new Vector2(shift, 0),
            Color = Color.Parse(tint),
        };
        var system = Show(new ParticleSystem { Size = 1, Rotation = 0, Material = material });
        system.Emit(Vector2.Zero);
        GameLoop.Frame(0.02);

        Assert.Equal([far, middle, near, edge], ColorsAt((-0.45f, 0), (0, 0), (0.15f, 0), (0.35f, 0)));
    }

    [Theory]
    // The one on top shows whole, turned its own way.
    [InlineData(1, 1, 1, Blue, Red, Blue)]
    // The rim of a larger one beneath still shows.
    [InlineData(1, 0.5f, 1, Blue, Red, Red)]
    [InlineData(0.5f, 1, 1, Blue, Red, Blue)]
    // One that can be seen through hides nothing.
    [InlineData(1, 1, 0.5f, "#400080", "#800040", "#400080")]
    public void Particles_piled_on_one_spot_look_as_if_each_were_drawn(
        float below, float above, float alpha, string left, string right, string rim)
    {
        var halves = Sprite.Load(Svg("<path d='M0 0h50v100H0z' fill='#f00'/><path d='M50 0h50v100H50z' fill='#00f'/>"));
        var system = Show(new ParticleSystem { Size = below, Rotation = 0, Color = Color.White.WithAlpha(alpha) });
        system.Material = new Material { Texture = halves };
        system.Emit(Vector2.Zero);
        (system.Size, system.Rotation) = (above, 180);
        // The first particle keeps the size and rotation it was emitted with, so the two differ
        // though they share a system. The second lies a fifth of a pixel off and is turned by 180
        // degrees, which puts its blue half on the left. At alpha 0.5, blue over red over black
        // gives #400080.
        system.Emit(new Vector2(0.002f, -0.002f));
        GameLoop.Frame(0.02);

        Assert.Equal([left, right, rim], ColorsAt((-0.2f, 0), (0.2f, 0), (-0.4f, 0)));
    }

    /// <summary>
    /// Sets a stream one unit above a floor that is ten units wide and lies at y = 0. The floor is
    /// on the layer Floor, so the mask in the collision decides whether the particles meet it.
    /// </summary>
    private static (ParticleSystem Stream, SceneObject Floor) Pour(ParticleCollision collision)
    {
        var floor = new SceneObject("Floor") { Layer = "Floor" };
        floor.Add(new EdgeCollider { Points = [new(-5, 0), new(5, 0)] });
        Scenes.Active.Add(floor);
        var stream = new ParticleSystem { Rate = 600, Lifetime = 2, GravityScale = 1, IsPlaying = true, Collision = collision };
        return (Show(stream, at: new Vector2(0, 1)), floor);
    }

    /// <summary>
    /// Records the hits told to the object it sits on. On the floor the other object is the stream,
    /// and on the stream it is the floor.
    /// </summary>
    private sealed class HitCounter : Component, IParticleHitListener
    {
        public List<(SceneObject Other, Vector2 Point)> Hits { get; } = [];

        public void OnParticleHit(SceneObject other, Vector2 point) => Hits.Add((other, point));
    }
}
