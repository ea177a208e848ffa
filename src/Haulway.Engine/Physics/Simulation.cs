using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Aether = nkast.Aether.Physics2D;

namespace Haulway.Engine.Physics;

/// <summary>The library's world, and the bookkeeping that keeps it in step with the scene.</summary>
internal sealed class Simulation
{
    // Floats are two millimetres apart 20 km down the road, enough to shake a truck on its springs.
    // So the library's origin follows the bodies, in strides that floats hold exactly.
    private const float OriginStride = 512;
    private const int PositionIterations = 12;

    private static Simulation? current;

    private readonly List<Rigidbody> bodies = [];
    private readonly List<PhysicsComponent> staleColliders = [];
    private readonly List<PhysicsComponent> staleBodies = [];
    private readonly List<PhysicsComponent> staleJoints = [];
    private Vector2 origin;

    private Simulation()
    {
        World = new World(new Vector2(0, -PhysicsWorld.Gravity).ToLibrary());
        World.ContactManager.ContactFilter = (a, b) => LayerTable.Meet(Collider.Of(a), Collider.Of(b));
        World.ContactManager.PreSolve = ContactRules.Apply;
        Ground = AddStaticBody(Vector2.Zero);
        Contacts = new ContactReporter(this);
        Queries = new WorldQueries(this);
    }

    public static Simulation Current => current ??= new Simulation();

    public World World { get; }

    /// <summary>What a joint without a connected body holds on to. Its local space is the game's world.</summary>
    public Body Ground { get; }

    public ContactReporter Contacts { get; }

    public WorldQueries Queries { get; }

    public LayerTable LayerTable { get; } = new();

    public List<Joint> Joints { get; } = [];

    public int VelocityIterations { get; set; } = 160;

    public TimeSpan TotalLibraryTime { get; private set; }

    public float LastStepSeconds { get; private set; } = 1;

    public Aether.Common.Vector2 ToLibraryPoint(Vector2 point) => (point - origin).ToLibrary();

    public Vector2 ToWorldPoint(Aether.Common.Vector2 point) => point.ToEngine() + origin;

    public Body AddStaticBody(Vector2 position)
    {
        // Sweeping every wheel against the ground costs garbage, and moves it without its joints.
        var body = new Body { Position = ToLibraryPoint(position), IgnoreCCD = true };
        World.Add(body);
        return body;
    }

    public Body AddDynamicBody(Rigidbody owner)
    {
        if (bodies.Count == 0)
            KeepOriginNear(owner.Transform.Position.X);
        bodies.Add(owner);
        var body = new Body { BodyType = BodyType.Dynamic, Tag = owner };
        World.Add(body);
        return body;
    }

    public void RemoveDynamicBody(Body body)
    {
        bodies.Remove((Rigidbody)body.Tag);
        World.Remove(body);
    }

    public void Enqueue(PhysicsComponent component) =>
        (component switch { Collider => staleColliders, Rigidbody => staleBodies, _ => staleJoints }).Add(component);

    /// <summary>Colliders give a body its inertia, and joints need their bodies in place: hence the order.</summary>
    public void Synchronise()
    {
        Refresh(staleColliders);
        Refresh(staleBodies);
        Refresh(staleJoints);
    }

    public void Step(float seconds)
    {
        if (bodies.Count > 0)
            KeepOriginNear(bodies[0].Transform.Position.X);
        Synchronise();
        foreach (var body in bodies)
            body.BeginStep();

        var iterations = new SolverIterations
        {
            VelocityIterations = VelocityIterations,
            PositionIterations = PositionIterations,
            TOIVelocityIterations = Aether.Settings.TOIVelocityIterations,
            TOIPositionIterations = Aether.Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
        var started = Stopwatch.GetTimestamp();
        World.Step(seconds, ref iterations);
        TotalLibraryTime += Stopwatch.GetElapsedTime(started);
        LastStepSeconds = seconds;

        foreach (var body in bodies)
            body.EndStep();
        Contacts.Report();
    }

    private void KeepOriginNear(float x)
    {
        if (MathF.Abs(x - origin.X) <= OriginStride)
            return;
        var shift = new Vector2(MathF.Round((x - origin.X) / OriginStride) * OriginStride, 0);
        World.ShiftOrigin(shift.ToLibrary());
        origin += shift;
    }

    private static void Refresh(List<PhysicsComponent> stale)
    {
        for (var i = 0; i < stale.Count; i++)
            stale[i].Refresh();
        stale.Clear();
    }
}
