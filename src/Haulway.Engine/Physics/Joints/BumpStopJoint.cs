using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Library = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Haulway.Engine.Physics;

/// <summary>Ends the travel of a wheel joint's spring: the wheel can rise only so far above the anchor.</summary>
public sealed class BumpStopJoint : Joint
{
    // It is a rope, tied well below the anchor because the library cannot solve one whose two ends meet.
    private const float RopeDrop = 4;

    public float Travel { get; set => Change(ref field, value); }

    private protected override Library.Joint Create(Body own, Body other) => new Library.RopeJoint(own, other, default, default);

    private protected override void Configure(Library.Joint joint)
    {
        var rope = (Library.RopeJoint)joint;
        rope.LocalAnchorA = (Anchor - new Vector2(0, RopeDrop)).ToLibrary();
        rope.LocalAnchorB = ConnectedAnchor.ToLibrary();
        rope.MaxLength = RopeDrop + Travel;
    }
}
