/*
 * Hinges a part to a rig, throws it out of place while the rig is inactive, and expects
 * JointsFixer to have put it back once the rig is active again. No physics step runs in between,
 * so the joint itself can't have pulled the part home.
 */
using System.Numerics;
using Haulway.Engine.Physics;
using Haulway.Tests.Engine.Physics;
using Haulway.Vehicles;

namespace Haulway.Tests.Vehicles;

public sealed class JointsFixerTests : PhysicsTest
{
    [Theory]
    [InlineData("Bed", 0, 0, 0)]
    [InlineData("Bed", 700, 30, 0)]
    [InlineData("Board", 700, 30, 100)]
    public void A_part_is_snapped_onto_its_joint_wherever_the_rig_stands(string name, float x, float tilt, float restingAngle)
    {
        var rig = Crate(x, 12, falls: false).Object;
        var part = Crate(0, 0, rig, falls: false);
        var bystander = Crate(5, 5, rig, falls: false);
        part.Object.Name = name;
        var hinge = rig.Add(
            new HingeJoint { ConnectedBody = part, Anchor = new(-2, 1), ConnectedAnchor = new(-1, 0), Limits = new(0, 100) });
        // A part held by a joint other than a hinge must stay where it is.
        rig.Add(new FrictionJoint { ConnectedBody = bystander });
        rig.Add<JointsFixer>();

        rig.SetActive(false);
        rig.Transform.Rotation = tilt;
        (part.Transform.LocalPosition, part.Transform.LocalRotation) = (new Vector2(9, 9), 40);
        rig.SetActive(true);

        AssertNear(Vector2.Zero, hinge.Separation, 0.001f);
        // The "Board" row expects the hinge's upper limit, the "Bed" rows its lower one.
        Assert.Equal(restingAngle, hinge.Angle, 0.01f);
        AssertNear(new(5, 5), bystander.Transform.LocalPosition);
    }
}
