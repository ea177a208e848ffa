using System.Numerics;
using System.Runtime.InteropServices;
using Haulway.Engine.Physics;
using SkiaSharp;

namespace Haulway.Engine.Graphics;

/// <summary>
/// Throws particles into the world. They move and hit on the physics clock, so that cargo poured as particles loads as
/// fast at any frame rate. Directions, the shape and the force are in the object's own axes.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    // Lifts a particle clear of what it struck, so that the next step's ray does not start on the surface.
    private const float Clearance = 0.005f;

    private static readonly FloatRange Centered = new(-0.5f, 0.5f);
    private static readonly FloatRange FullTurn = new(0, 360);
    private static readonly FloatRange Unit = new(0, 1);
    private static readonly Rect Whole = new(0, 0, 1, 1);

    // Scratch for drawing, shared by every swarm.
    private static CoveredSpots? covered;
    private static bool[]? hiding;

    private readonly List<Particle> particles = [];
    private readonly List<(SceneObject Target, Vector2 Point)> hits = [];
    private SeededRandom? random;
    private float owedParticles;
    private Rect bounds;

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; } = 10;

    public int MaxParticles { get; set; } = 1000;

    public FloatRange Lifetime { get; set; } = 1;

    /// <summary>The diameter at birth, in units.</summary>
    public FloatRange Size { get; set; } = 0.1f;

    public FloatRange Speed { get; set; }

    /// <summary>Degrees; 90 is the object's up.</summary>
    public FloatRange Direction { get; set; } = 90;

    /// <summary>How the picture is turned at birth, in degrees.</summary>
    public FloatRange Rotation { get; set; } = FullTurn;

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>Particles are born anywhere in a disc of this radius, swept over <see cref="ShapeSize"/>.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>When set, particles are born only on the disc's rim, between these angles.</summary>
    public FloatRange? ShapeArc { get; set; }

    /// <summary>The box around the object that particles are born in.</summary>
    public Vector2 ShapeSize { get; set; }

    public float GravityScale { get; set; }

    /// <summary>An acceleration of every living particle.</summary>
    public Vector2 Force { get; set; }

    /// <summary>Scales <see cref="Force"/> over a particle's life, from 0 to 1; null leaves it even.</summary>
    public KeyframeCurve? ForceOverLife { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The size at the end of a life, as a multiple of the size at birth.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>The first share of a life, over which the particle appears.</summary>
    public float FadeIn { get; set; }

    /// <summary>The last share of a life, over which the particle fades away.</summary>
    public float FadeOut { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Each particle shows the texture about its middle, as many repeats across as the material's scale says (a scale of 1
    /// shows it whole), shifted by its offset and tinted by its colour; without a material, a square.
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>Null for particles that pass through everything.</summary>
    public ParticleCollision? Collision { get; set; }

    /// <summary>Whether new particles are being born. Stopping lets the living ones fly on.</summary>
    public bool IsPlaying { get; set; }

    public int Count => particles.Count;

    public override Rect? LocalBounds => bounds;

    internal ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    protected internal override Matrix3x2 DrawnSpace => Matrix3x2.Identity;

    // A source of its own, so that dust never shifts the draws that the game's rules make.
    private SeededRandom Random => random ??= new SeededRandom(Seniority);

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    /// <summary>Adds one particle at a world position, playing or not.</summary>
    public void Emit(Vector2 position) => Emit(position, headStart: 0);

    protected internal override void OnPhysicsStep()
    {
        for (owedParticles += IsPlaying ? Rate * Time.Step : 0; owedParticles >= 1; owedParticles--)
            Emit(Transform.Position + Maths.Rotate(SpotInShape(), Transform.Rotation), Unit.Draw(Random) * Time.Step);
        if (particles.Count == 0)
            return;

        Advance(Time.Step);
        ReportHits();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        particles.Clear();
    }

    protected internal override void Draw(Painter painter)
    {
        if (particles.Count == 0)
            return;

        // A small particle costs its whole square however little of it the picture covers, and a stream piles up hundreds on a
        // few pixels, so each is drawn over the part of the picture that shows.
        var (shader, shape, seen) = (default(SKShader), Whole, Whole);
        if (Material is { Texture: { } picture } material && !Frame(material, picture, painter, out shader, out shape, out seen))
            return;

        var tint = Color * (Material?.Color ?? Color.White);
        var all = Particles;
        var isHidden = FindHidden(all, painter, isOpaque: tint.A >= 1);
        for (var i = 0; i < all.Length; i++)
        {
            if (!isHidden[i])
                AddQuad(painter.Batch, PoseOf(all[i]), shape, seen);
        }

        painter.DrawBatch(tint, shader);
    }

    /// <summary>
    /// What of the material's picture a particle shows, and over which part of its square; false when nothing shows.
    /// </summary>
    /// <param name="shape">The part of the particle's square, from 0 to 1 across it, that is drawn.</param>
    /// <param name="seen">The texture coordinates there, where one repeat of the picture spans 0 to 1.</param>
    private bool Frame(Material material, Sprite picture, Painter painter, out SKShader shader, out Rect shape, out Rect seen)
    {
        var (scale, offset) = (material.TextureScale, material.TextureOffset);
        (shader, shape, seen) = (null!, Whole, Whole);
        if (!(scale.X > 0 && scale.Y > 0))
            return false;

        // One repeat of the picture spans the largest particle over the scale, and is made ready at the size that needs.
        var unitsPerPixel = Size.Max * MathF.Max(1 / (scale.X * picture.PixelSize.X), 1 / (scale.Y * picture.PixelSize.Y));
        var window = Rect.FromCenter(new Vector2(0.5f) + offset, scale);
        var isInOneRepeat = window is { XMin: >= 0, YMin: >= 0, XMax: <= 1, YMax: <= 1 };
        shader = painter.Pattern(picture, unitsPerPixel, isStrip: isInOneRepeat, out var ink);
        if (!isInOneRepeat)
        {
            seen = window;
            return true;
        }

        seen = Rect.FromCorners(Vector2.Max(window.Min, ink.Min), Vector2.Min(window.Max, ink.Max));
        shape = Rect.FromCorners((seen.Min - window.Min) / scale, (seen.Max - window.Min) / scale);
        return seen.Width > 0 && seen.Height > 0;
    }

    /// <summary>
    /// Marks each particle that one drawn after it, no smaller and fully opaque, lies on to within a pixel. In a pile that one
    /// hides nearly all of it, and the pixels of a crowded spot are the slowest of a frame to fill.
    /// </summary>
    private ReadOnlySpan<bool> FindHidden(ReadOnlySpan<Particle> all, Painter painter, bool isOpaque)
    {
        covered ??= new CoveredSpots();
        if ((hiding?.Length ?? 0) < all.Length)
            hiding = new bool[Math.Max(all.Length, 2 * (hiding?.Length ?? 0))];

        covered.Clear();
        var pixelsPerUnit = painter.PixelsPerUnit;
        for (var i = all.Length - 1; i >= 0; i--)
        {
            var pose = PoseOf(all[i]);
            var pixel = painter.ToPixels(pose.Center);
            hiding![i] = covered.Covers(
                (int)MathF.Floor(pixel.X), (int)MathF.Floor(pixel.Y), pose.Radius * pixelsPerUnit, isOpaque && pose.Alpha >= 1);
        }

        return hiding.AsSpan(0, all.Length);
    }

    /// <summary>Where and how a particle is drawn this frame, between its last two steps.</summary>
    private Pose PoseOf(in Particle particle)
    {
        var age = MathF.Max(0, particle.Age - (1 - Time.StepBlend) * Time.Step);
        var life = age / particle.Lifetime;
        return new Pose(
            Vector2.Lerp(particle.PreviousPosition, particle.Position, Time.StepBlend),
            particle.Size * Maths.Lerp(1, Growth, life) / 2,
            particle.Rotation + particle.Spin * age,
            Ramp(life, FadeIn) * Ramp(1 - life, FadeOut));

        static float Ramp(float share, float length) => length > 0 ? Maths.Clamp01(share / length) : 1;
    }

    /// <param name="shape">The part of the particle's square, from 0 to 1 across it, that the quad covers.</param>
    /// <param name="seen">The texture coordinates over that part.</param>
    private static void AddQuad(TriangleBatch batch, Pose pose, Rect shape, Rect seen)
    {
        var right = Maths.Rotate(new Vector2(pose.Radius, 0), pose.Angle);
        var up = new Vector2(-right.Y, right.X);
        var color = Color.White.WithAlpha(pose.Alpha);
        batch.AddQuad(
            At(shape.XMin, shape.YMin, seen.XMin, seen.YMin), At(shape.XMax, shape.YMin, seen.XMax, seen.YMin),
            At(shape.XMax, shape.YMax, seen.XMax, seen.YMax), At(shape.XMin, shape.YMax, seen.XMin, seen.YMax));

        Vertex At(float x, float y, float u, float v) =>
            new(pose.Center + (2 * x - 1) * right + (2 * y - 1) * up, color, new Vector2(u, v));
    }

    private Vector2 SpotInShape()
    {
        var radius = ShapeArc is null ? ShapeRadius * MathF.Sqrt(Unit.Draw(Random)) : ShapeRadius;
        return Maths.Rotate(new Vector2(radius, 0), (ShapeArc ?? FullTurn).Draw(Random))
            + ShapeSize * new Vector2(Centered.Draw(Random), Centered.Draw(Random));
    }

    /// <param name="position">In the world.</param>
    /// <param name="headStart">Seconds of falling it has behind it; without them a stream comes in clumps, one to a step.</param>
    private void Emit(Vector2 position, float headStart)
    {
        if (particles.Count >= MaxParticles)
            return;

        var velocity = Maths.Rotate(new Vector2(Speed.Draw(Random), 0), Transform.Rotation + Direction.Draw(Random));
        velocity.Y -= PhysicsWorld.Gravity * GravityScale * headStart;
        particles.Add(new Particle
        {
            Position = position + velocity * headStart, PreviousPosition = position, Velocity = velocity,
            Size = Size.Draw(Random), Lifetime = Lifetime.Draw(Random),
            Rotation = Rotation.Draw(Random), Spin = Spin.Draw(Random),
        });
    }

    private void Advance(float seconds)
    {
        var flown = Fly(seconds);
        bounds = flown.Inflate(Size.Max * MathF.Max(1, Growth));
        if (Collision is not { } rules)
            return;

        // Searching the world once for the whole swarm costs a fraction of searching it for each particle.
        var wanted = new QueryFilter(rules.LayerMask, WithTriggers: false);
        var targets = Simulation.Current.Queries.TargetsBetween(flown.Min, flown.Max, wanted);
        var all = CollectionsMarshal.AsSpan(particles);
        var living = 0;
        foreach (ref var particle in all)
        {
            var from = particle.PreviousPosition;
            if (!targets.Raycast(from, particle.Position - from, out var hit) || Rebound(ref particle, hit, rules))
                all[living++] = particle;
        }

        CollectionsMarshal.SetCount(particles, living);
    }

    /// <summary>Ages and moves the particles as if nothing were in their way, and returns the area they crossed.</summary>
    private Rect Fly(float seconds)
    {
        var force = Maths.Rotate(Force, Transform.Rotation);
        var gravity = new Vector2(0, -PhysicsWorld.Gravity * GravityScale);
        var keptSpeed = MathF.Max(0, 1 - Drag * seconds);
        var all = CollectionsMarshal.AsSpan(particles);
        var (min, max, living) = (all[0].Position, all[0].Position, 0);
        foreach (ref var particle in all)
        {
            // A newborn's way starts where it was born, so that its head start cannot carry it through a surface.
            if (particle.Age > 0)
                particle.PreviousPosition = particle.Position;
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Velocity += (gravity + force * (ForceOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1)) * seconds;
            particle.Velocity *= keptSpeed;
            particle.Position += particle.Velocity * seconds;
            min = Vector2.MinNative(min, Vector2.MinNative(particle.PreviousPosition, particle.Position));
            max = Vector2.MaxNative(max, Vector2.MaxNative(particle.PreviousPosition, particle.Position));
            all[living++] = particle;
        }

        CollectionsMarshal.SetCount(particles, living);
        return Rect.FromCorners(min, max);
    }

    /// <summary>Whether the particle outlives the hit.</summary>
    private bool Rebound(ref Particle particle, in CastHit hit, ParticleCollision rules)
    {
        NoteHit(hit.Collider.Object, hit.Point);
        var into = Vector2.Dot(particle.Velocity, hit.Normal) * hit.Normal;
        particle.Velocity = (particle.Velocity - into) * rules.Slide - into * rules.Bounce;
        particle.Position = hit.Point + hit.Normal * Clearance;
        return particle.Velocity.Length() >= rules.MinSpeed;
    }

    private void NoteHit(SceneObject target, Vector2 point)
    {
        foreach (var hit in hits)
        {
            if (hit.Target == target)
                return;
        }

        hits.Add((target, point));
    }

    private void ReportHits()
    {
        foreach (var (target, point) in hits)
        {
            Tell(target, Object, point);
            Tell(Object, target, point);
        }

        hits.Clear();
    }

    private static void Tell(SceneObject listeners, SceneObject other, Vector2 point)
    {
        for (var i = 0; i < listeners.Components.Count; i++)
        {
            if (listeners.Components[i] is IParticleHitListener listener)
                Callbacks.Run((listener, other, point), static hit => hit.listener.OnParticleHit(hit.other, hit.point));
        }
    }

    private readonly record struct Pose(Vector2 Center, float Radius, float Angle, float Alpha);
}
