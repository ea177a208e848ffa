/*
 * Welds the two bodies with the library's own joint, whose angle is set once in Create while
 * Configure writes the anchors at each synchronisation.
 */
using nkast.Aether.Physics2D.Dynamics;
using Library = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Haulway.Engine.Physics;

/// <summary>Holds the connected body still, anchor on anchor, at the reference angle.</summary>
public sealed class FixedJoint : Joint
{
    /// <summary>
    /// Whatever clears the reference angle also detaches the library's joint, so Create runs again.
    /// </summary>
    private protected override Library.Joint Create(Body own, Body other) =>
        new Library.WeldJoint(own, other, default, default) { ReferenceAngle = LibraryReferenceAngle(own, other) };

    private protected override void Configure(Library.Joint joint)
    {
        var weld = (Library.WeldJoint)joint;
        weld.LocalAnchorA = Anchor.ToLibrary();
        weld.LocalAnchorB = ConnectedAnchor.ToLibrary();
    }
}
