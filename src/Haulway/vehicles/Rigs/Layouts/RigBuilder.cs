using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Builds what trucks and trailers share, a chassis on sprung wheels, and lends the means to add the rest.</summary>
internal sealed class RigBuilder
{
    public const string WheelName = "Wheel";

    // How far a hub can rise, as a share of its wheel's radius, before the axle meets the frame.
    private const float SpringTravelPerRadius = 0.45f;

    // Bearings and tyres: enough to bring a coasting trailer to rest.
    private const float WheelDamping = 0.1f;

    private static readonly PhysicsMaterial Rubber = new() { Friction = 1 };

    private readonly RigDefinition rig;
    private readonly Material paint;
    private readonly List<Spring> springs = [];

    public RigBuilder(string name, RigDefinition rig, string file, Material paint, IReadOnlyList<string> layers)
    {
        (this.rig, this.paint) = (rig, paint);
        Root = new SceneObject(name) { Layer = RoadLayers.Vehicle };
        Root.Transform.Position = StartPosition;
        Chassis = Root.Add(new Rigidbody { Mass = rig.mass, CenterOfMass = rig.centerOfMass });
        foreach (var (i, outline) in rig.colliders.Index())
            AddOutline(outline, file, i);
        foreach (var (i, layer) in layers.Index())
            AddPicture(Root, layer, RigOrder.Chassis + i);
        Root.Add(new SpriteMerger { BackToFront = Root.GetAllInChildren<SpriteRenderer>() });

        foreach (var axle in rig.axles)
            AddAxle(Root, axle);
        if (rig.bogie is { } bogie)
            AddBogie(bogie);
        if (rig.liftAxle is { } liftAxle)
            AddLiftAxle(liftAxle);
    }

    /// <summary>On the flat before every road, with its tyres just clear of the ground.</summary>
    public static Vector2 StartPosition => new(RoadLayout.TruckStartX, -0.08f);

    public SceneObject Root { get; }

    public Rigidbody Chassis { get; }

    /// <summary>The sprung wheels, in the order that a transmission counts them.</summary>
    public List<Rigidbody> Wheels { get; } = [];

    /// <summary>A body of its own that hangs on the chassis at a point of the rig.</summary>
    public Rigidbody AddPart(string name, Vector2 position, float mass)
    {
        var part = Root.AddChild(name);
        part.Transform.LocalPosition = position;
        return part.Add(new Rigidbody { Mass = mass });
    }

    /// <summary>Gives a part one group of the rig's drawing, where the drawing has it.</summary>
    public void AddPicture(SceneObject part, string group, int sortingOrder)
    {
        if (!Sprite.HasGroup(rig.art, group))
            return;
        var picture = part.AddChild(group);
        picture.Transform.LocalPosition = -InRig(part);
        var sprite = Sprite.Load(rig.art, group).WithPivot(Vector2.Zero);
        picture.Add(new SpriteRenderer { Sprite = sprite, Material = paint, SortingOrder = sortingOrder });
    }

    public Rigidbody AddWheel(SceneObject carrier, Vector2 center, WheelDefinition definition)
    {
        var wheel = carrier.AddChild(new SceneObject(WheelName) { Layer = RoadLayers.Wheel });
        wheel.Transform.LocalPosition = center - InRig(carrier);
        wheel.Add(new CircleCollider { Radius = definition.radius, Material = Rubber });

        var sprite = Sprite.Load(definition.art).WithPivot(Vector2.Zero);
        var beltThickness = rig is TruckRigDefinition { track: { } track } ? track.thickness : 0;
        var size = sprite.Size * (definition.radius - beltThickness) / RigArt.WheelRadius;
        wheel.Add(new SpriteRenderer { Sprite = sprite, Size = size, Material = paint, SortingOrder = RigOrder.Wheel });
        return wheel.Add(new Rigidbody { Mass = definition.mass, AngularDamping = WheelDamping });
    }

    /// <summary>Presses each spring with its share of the empty rig, which then stands as drawn however soft they are.</summary>
    /// <param name="restsOnTruckAt">The point at which the truck carries part of a trailer.</param>
    public void PreloadSprings(Vector2? restsOnTruckAt = null)
    {
        var supports = springs.Select(spring => spring.supportX).ToList();
        if (restsOnTruckAt is { } point)
            supports.Add(point.X);
        var middle = supports.Average();
        var spread = supports.Sum(x => (x - middle) * (x - middle));

        // Even shares, tilted towards the end at which the centre of mass lies.
        var tilt = spread > 0 ? (rig.centerOfMass.X - middle) / spread : 0;
        foreach (var (joint, supportX, carriedMass) in springs)
        {
            var share = 1f / supports.Count + tilt * (supportX - middle);
            joint.Preload = (share * rig.mass + carriedMass) * PhysicsWorld.Gravity;
        }
    }

    /// <summary>Where a part lies in the rig's space. Parts that carry others hang straight from the chassis.</summary>
    private Vector2 InRig(SceneObject part) => part == Root ? Vector2.Zero : part.Transform.LocalPosition;

    private void AddOutline(Vector2[] outline, string file, int index)
    {
        if (!PolygonCollider.Accepts(outline))
        {
            throw ContentFolder.Error(
                file, [nameof(rig.colliders), index], $"expected a convex outline of 3 to {PolygonCollider.MaxCorners} points");
        }


        Root.Add(new PolygonCollider { Points = outline });
    }

    private Rigidbody AddAxle(SceneObject carrier, AxleDefinition axle, float carriedMass = 0)
    {
        var wheel = AddWheel(carrier, axle.center, rig.wheel with { art = axle.art ?? rig.wheel.art });
        var hub = wheel.Transform.LocalPosition;
        var joint = carrier.Add(new WheelJoint
        {
            ConnectedBody = wheel,
            Anchor = hub,
            Frequency = axle.spring.frequency,
            DampingRatio = axle.spring.damping,
        });
        springs.Add(new Spring(joint, (carrier == Root ? axle.center : InRig(carrier)).X, carriedMass));
        carrier.Add(new BumpStopJoint { ConnectedBody = wheel, Anchor = hub, Travel = SpringTravelPerRadius * rig.wheel.radius });
        Wheels.Add(wheel);
        return wheel;
    }

    private void AddBogie(BogieDefinition bogie)
    {
        var beam = AddPart("Bogie", bogie.pivot, bogie.mass);
        AddPicture(beam.Object, RigArt.Bogie, RigOrder.Bogie);
        var front = AddAxle(beam.Object, bogie.front, bogie.mass / 2);
        var rear = AddAxle(beam.Object, bogie.rear, bogie.mass / 2);
        beam.Object.Add(new BalancedSuspension
        {
            hingeJoint = Root.Add(new HingeJoint
            {
                ConnectedBody = beam,
                Anchor = bogie.pivot,
                UseMotor = true,
                UseLimits = true,
                Limits = new JointLimits(-bogie.maxAngle, bogie.maxAngle),
            }),
            wheelTransforms = [front.Transform, rear.Transform],
        });
    }

    private void AddLiftAxle(LiftAxleDefinition liftAxle)
    {
        // The spring hangs from a carrier, so that it is lifted whole with its bump stop.
        var center = liftAxle.axle.center;
        var carrier = AddPart("LiftAxle", center, rig.wheel.mass);
        AddAxle(carrier.Object, liftAxle.axle, carrier.Mass);
        carrier.Object.Add(new LiftAxle
        {
            joint = Root.Add(new FixedJoint { ConnectedBody = carrier, Anchor = center }),
            loweredHeight = center.Y,
            raisedHeight = center.Y + liftAxle.lift,
        });
    }

    /// <param name="supportX">Where it holds the chassis up: under a bogie, at the beam's pivot.</param>
    /// <param name="carriedMass">Its part of a beam or carrier.</param>
    private readonly record struct Spring(WheelJoint joint, float supportX, float carriedMass);
}
