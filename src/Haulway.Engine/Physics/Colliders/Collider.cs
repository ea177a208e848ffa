using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Haulway.Engine.Physics;

/// <summary>A shape of the nearest body at or above its object, or of the unmoving world when there is none.</summary>
public abstract class Collider : PhysicsComponent, ITransformListener
{
    private Fixture? fixture;
    private Matrix3x2 placement;
    private Vector2 staticPosition;

    private protected Collider()
    {
    }

    /// <summary>Moves the shape within its object's local space.</summary>
    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>A trigger stops nothing and weighs nothing: it only reports what is inside it.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    public PhysicsMaterial Material { get; set => Change(ref field, value); } = PhysicsMaterial.Default;

    public Rigidbody? Body
    {
        get
        {
            for (var holder = Object; holder is not null; holder = holder.Parent)
            {
                if (holder.Get<Rigidbody>() is { Enabled: true } body)
                    return body;
            }

            return null;
        }
    }

    /// <summary>The smallest upright rectangle around the shape, in the world.</summary>
    public Rect Bounds => BoundsUnder(LocalToWorld);

    /// <summary>Differs each time the collider is switched on, so that it meets its triggers anew.</summary>
    internal int Serial { get; private set; }

    internal Rigidbody? AttachedBody { get; private set; }

    internal SurfaceEffector? Effector { get; private set; }

    internal int LayerIndex { get; private set; }

    private protected Fixture? Fixture => fixture;

    private Matrix3x2 LocalToWorld => Matrix3x2.CreateTranslation(Offset) * Transform.WorldMatrix;

    /// <summary>Whether a point of the world lies within the shape.</summary>
    public bool Contains(Vector2 point) => ContainsLocal(Transform.ToLocal(point) - Offset);

    void ITransformListener.OnMoved(Transform source) => Invalidate();

    internal static Collider Of(Fixture fixture) => (Collider)fixture.Tag;

    internal MassData MeasureMassIn(Rigidbody body) =>
        IsTrigger ? default : BuildShape(Matrix3x2.CreateTranslation(Offset) * PlacementIn(body))?.MassData ?? default;

    /// <summary>Takes the shape out of the library. A running collider is put back, wherever it then belongs.</summary>
    internal void Detach()
    {
        if (fixture is null)
            return;
        if (AttachedBody is null)
            fixture.Body.World.Remove(fixture.Body);
        else
            AttachedBody.Remove(fixture);
        (fixture, AttachedBody) = (null, null);
        Invalidate();
    }

    private void WakeNeighbours()
    {
        for (var edge = fixture?.Body.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Contact.FixtureA == fixture || edge.Contact.FixtureB == fixture)
                edge.Other.Awake = true;
        }
    }

    private protected sealed override void Enter(Simulation simulation) => Serial = simulation.Contacts.NextSerial();

    private protected sealed override void Leave(Simulation simulation) => Detach();

    private protected sealed override void Synchronise(Simulation simulation)
    {
        var body = Body;

        // Its body is about to enter the world, and will ask again then.
        if (body is { LibraryBody: null })
            return;

        LayerIndex = Layers.Index(Object.Layer);
        var newPlacement = body is null ? Transform.WorldMatrix : PlacementIn(body);
        if (body != AttachedBody || newPlacement != placement || !TryReshapeInPlace(simulation))
        {
            Detach();
            placement = newPlacement;
            Attach(simulation, body);
        }

        if (fixture is null)
            return;
        Effector = Object.Get<SurfaceEffector>();
        ApplyMaterial(fixture);
        WakeNeighbours();
        AttachedBody?.Invalidate();
    }

    private protected abstract Rect BoundsUnder(Matrix3x2 matrix);

    private protected abstract bool ContainsLocal(Vector2 point);

    /// <summary>Null when there is nothing to collide with.</summary>
    private protected abstract Shape? BuildShape(Matrix3x2 matrix);

    /// <summary>Rewrites a shape without making garbage or losing its contacts; false when it has to be built anew.</summary>
    private protected abstract bool TryReshape(Shape shape, Matrix3x2 matrix);

    private protected virtual void OnAttached(Simulation simulation)
    {
    }

    private Matrix3x2 ShapeMatrix =>
        Matrix3x2.CreateTranslation(Offset) * placement * Matrix3x2.CreateTranslation(-staticPosition);

    private void Attach(Simulation simulation, Rigidbody? body)
    {
        // A shape is measured from a point of its own, so that its numbers stay small however far down the road it lies.
        staticPosition = body is null ? Vector2.Round(Bounds.Center) : Vector2.Zero;
        if (BuildShape(ShapeMatrix) is not { } shape)
            return;

        fixture = new Fixture(shape) { Tag = this };
        AttachedBody = body;
        if (body is null)
            simulation.AddStaticBody(staticPosition).Add(fixture);
        else
            body.Add(fixture);
        OnAttached(simulation);
    }

    private bool TryReshapeInPlace(Simulation simulation)
    {
        if (fixture is null || !TryReshape(fixture.Shape, ShapeMatrix))
            return false;
        var pose = fixture.Body.GetTransform();
        for (var i = 0; i < fixture.ProxyCount; i++)
        {
            fixture.Shape.ComputeAABB(out var box, ref pose, i);
            simulation.World.ContactManager.BroadPhase.MoveProxy(fixture.Proxies[i].ProxyId, ref box, default);
        }

        return true;
    }

    private void ApplyMaterial(Fixture target)
    {
        target.Friction = Material.Friction;
        for (var edge = target.Body.ContactList; edge is not null; edge = edge.Next)
            edge.Contact.ResetFriction();
    }

    // Composed from local poses, since world poses far from the origin would round the shape.
    private Matrix3x2 PlacementIn(Rigidbody body)
    {
        var matrix = Matrix3x2.Identity;
        for (var link = Object; link != body.Object; link = link.Parent!)
            matrix *= link.Transform.LocalMatrix;
        return matrix * Matrix3x2.CreateScale(body.Transform.LocalScale);
    }
}
