/*
 * Supplies the ground, crates and carts that physics tests are made of, along with a comparison of
 * points by distance. Place puts a named object under a parent or on its own, and the other
 * builders add colliders, bodies and joints to what it returns. Their sizes and masses enter into
 * figures that tests work out by hand, so changing one here shifts expected values elsewhere.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Tests.Engine.Physics;

/// <summary>Small pieces to build a physics scene from.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected static SceneObject Place(string name, float x, float y, SceneObject? parent = null)
    {
        var placed = new SceneObject(name);
        // Set before the parent is given, so X and Y count from the parent.
        placed.Transform.LocalPosition = new Vector2(x, y);
        placed.SetParent(parent);
        return placed;
    }

    protected static EdgeCollider Ground(float from = -100, float to = 100) =>
        Place("Ground", 0, 0).Add(new EdgeCollider { Points = [new(from, 0), new(to, 0)], Material = new() { Friction = 1 } });

    /// <summary>A box of one metre by one.</summary>
    protected static Rigidbody Crate(float x, float y, SceneObject? parent = null, bool falls = true)
    {
        var crate = Place("Crate", x, y, parent);
        crate.Add(new BoxCollider());
        return crate.Add(new Rigidbody { UsesGravity = falls });
    }

    /// <summary>A chassis on two sprung wheels of radius 0.5, standing on y = 0.</summary>
    protected static Rigidbody Cart(float x, out WheelJoint[] wheels)
    {
        var chassis = Place("Cart", x, 1);
        chassis.Add(new BoxCollider { Size = new(4, 0.3f) });
        var body = chassis.Add(new Rigidbody { Mass = 40 });
        // Wheel 0 is the right one and wheel 1 the left. They start with their undersides at 1 -
        // 0.49 - 0.5 = 0.01, just above the ground.
        wheels = [AddWheel(chassis, 1.5f), AddWheel(chassis, -1.5f)];
        return body;
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.02f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");

    private static WheelJoint AddWheel(SceneObject chassis, float x)
    {
        var wheel = Place("Wheel", x, -0.49f, chassis);
        wheel.Add(new CircleCollider { Radius = 0.5f, Material = new() { Friction = 1 } });
        // The wheel is a child of the chassis but has its own body, which the joint connects.
        // Anchor and wheel share one spot, so the spring starts without any separation.
        return chassis.Add(new WheelJoint { Anchor = new(x, -0.49f), ConnectedBody = wheel.Add(new Rigidbody { Mass = 3 }) });
    }
}
