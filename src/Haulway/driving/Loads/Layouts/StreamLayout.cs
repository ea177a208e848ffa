/*
 * Builds the particle emitters for cargo on its way into or out of a body. The stream methods hang
 * a main emitter on the object they are given and wrap it in a looser spray, with dust at the
 * chute and the tailgate, while splashes stand alone. Only the main emitter is returned; its
 * helpers are handed to StreamSpray or HeapSlide, which hold a reference to it. Main streams leave
 * here without a material or a rate, and the Pour extension for loose cargo sets both, along with
 * the grain size.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Vehicles;

namespace Haulway.Driving;

/// <summary>The emitters that cargo pours from, into a body and out of it.</summary>
internal static class StreamLayout
{
    /// <summary>
    /// Degrees, turning from 0 along positive x through 90 for straight up.
    /// </summary>
    private const float Down = -90;
    private const float Backwards = 180;

    private static int bodyLayers => Layers.Mask(RoadLayers.Equipment, RoadLayers.Cargo);

    private static int groundLayers => Layers.Mask(RoadLayers.CargoBlock);

    public static ParticleSystem AddChuteStream(this SceneObject chute, float width)
    {
        var stream = chute.AddStream(Vector2.Zero, Down, speed: 0.5f, new ParticleCollision(bodyLayers));
        stream.ShapeSize = new Vector2(width, 0);
        var rolling = new ParticleCollision(bodyLayers, Bounce: 0.12f, Slide: 0.6f, MinSpeed: 0.6f);
        stream.AddSpray(rate: 170, spread: 5, rolling, AddDust(chute));
        return stream;
    }

    public static ParticleSystem AddFillerStream(this SceneObject pipe)
    {
        var stream = pipe.AddStream(Vector2.Zero, Down, speed: 1.5f, new ParticleCollision(bodyLayers));
        (stream.Size, stream.Rotation) = (0.2f, 0);
        // Comes after the rotation is set, because AddSpray copies that value once and would miss
        // a later change.
        stream.AddSpray(rate: 220, spread: 0.6f, stream.Collision);
        return stream;
    }

    /// <summary>
    /// A fan of 45 degrees to either side of straight up; with no collision set, drops end by their
    /// short lifetime.
    /// </summary>
    public static ParticleSystem AddSplashes(this SceneObject place) => place.AddChild("Splashes").Add(new ParticleSystem
    {
        Lifetime = new FloatRange(0.25f, 0.45f),
        Size = new FloatRange(0.05f, 0.11f),
        Speed = new FloatRange(1.2f, 2.2f),
        Direction = new FloatRange(45, 135),
        GravityScale = 1,
        SortingOrder = BodyOrder.Stream,
    });

    public static ParticleSystem AddTailgateStream(this SceneObject bed, Vector2 position, LooseCargoBehaviour heap)
    {
        var collision = new ParticleCollision(groundLayers, Bounce: 0.1f, Slide: 0.4f, MinSpeed: 1);
        var stream = bed.AddStream(position, Backwards, speed: 0.9f, collision);
        stream.AddSpray(rate: 90, spread: 14, collision, AddDust(bed));

        // Grains run along the bed before they drop off it, so unlike the stream they also collide
        // with equipment.
        var floors = Layers.Mask(RoadLayers.CargoBlock, RoadLayers.Equipment);
        var sliding = new ParticleCollision(floors, Bounce: 0.2f, Slide: 0.97f, MinSpeed: 0.4f);
        // Hung on the bed and not on the stream, since HeapSlide moves this object to the foot of
        // the heap while the bed pours; the position and the zero speed given here are only
        // placeholders.
        var grains = bed.AddStream(position, Backwards, speed: 0, sliding);
        (grains.Speed, grains.Size) = (new FloatRange(0.8f, 2.2f), new FloatRange(0.16f, 0.3f));
        grains.ShapeSize = new Vector2(0.3f, 0.18f);
        grains.Object.Add(new HeapSlide { heap = heap, stream = stream, grains = grains });
        return stream;
    }

    public static ParticleSystem AddDrainStream(this SceneObject tank, Vector2 position)
    {
        var stream = tank.AddStream(position, Down, speed: 1, new ParticleCollision(groundLayers));
        stream.Rotation = 0;
        stream.AddSpray(rate: 160, spread: 3, new ParticleCollision(groundLayers, Bounce: 0.25f, Slide: 1, MinSpeed: 1));
        return stream;
    }

    private static ParticleSystem AddStream(
        this SceneObject owner, Vector2 position, float direction, float speed, ParticleCollision? collision)
    {
        return owner.AddChild("Stream").At(position).Add(new ParticleSystem
        {
            Lifetime = 2,
            MaxParticles = 2000,
            Direction = direction,
            Speed = speed,
            GravityScale = 1,
            Collision = collision,
            SortingOrder = BodyOrder.Stream,
        });
    }

    /// <param name="spread">Degrees to either side of the stream.</param>
    private static void AddSpray(
        this ParticleSystem stream, float rate, float spread, ParticleCollision? collision, ParticleSystem? dust = null)
    {
        // Reads the low ends of the stream's ranges, which suffices as AddStream gives it one
        // direction and one speed. At the tailgate, 180 degrees and 0.9 with a spread of 14 become
        // 166 to 194 degrees and 0.54 to 1.26.
        var spray = stream.Object.AddStream(Vector2.Zero, stream.Direction.Min, stream.Speed.Min, collision);
        spray.Rate = rate;
        spray.Rotation = stream.Rotation;
        spray.Direction = new FloatRange(stream.Direction.Min - spread, stream.Direction.Min + spread);
        spray.Speed = new FloatRange(stream.Speed.Min * 0.6f, stream.Speed.Min * 1.4f);
        spray.Object.Add(new StreamSpray { stream = stream, spray = spray, dust = dust });
    }

    /// <summary>
    /// The slightly negative gravity makes dust drift upwards while drag slows it.
    /// </summary>
    private static ParticleSystem AddDust(SceneObject owner) => owner.AddChild("Dust").Add(new ParticleSystem
    {
        Material = new Material { Texture = Sprite.Load("cargo/dust.svg") },
        Lifetime = new FloatRange(0.9f, 1.6f),
        Size = new FloatRange(0.4f, 0.7f),
        Speed = new FloatRange(0.2f, 0.9f),
        Direction = new FloatRange(0, 180),
        GravityScale = -0.06f,
        Drag = 1,
        Growth = 2.4f,
        FadeIn = 0.15f,
        FadeOut = 0.7f,
        SortingOrder = BodyOrder.Stream,
    });
}
