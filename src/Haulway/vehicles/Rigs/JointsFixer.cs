using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Snaps each part of a rig onto its joint as the rig is shown, so that the physics has nothing to yank.</summary>
public sealed class JointsFixer : Component
{
    private const string BoardName = "Board";

    /// <summary>The same direction, between -180 and 180 degrees.</summary>
    public static float CalculateAngle(float angle) => Maths.DeltaAngle(0, angle);

    protected override void OnEnable()
    {
        foreach (var joint in Object.GetAllInChildren<Joint>())
        {
            if (joint is not FrictionJoint && joint.ConnectedBody.Exists())
                Snap(joint, joint.ConnectedBody.Transform);
        }
    }

    private void Snap(Joint joint, Transform part)
    {
        // A hitched trailer has a fixer of its own.
        if (part.Parent is null || !part.Object.IsWithin(Object))
            return;
        var angle = CalculateAngle(RestingAngle(joint, part));
        var anchor = part.Parent.ToLocal(joint.Transform.ToWorld(joint.Anchor));
        part.LocalPosition = anchor - Maths.Rotate(joint.ConnectedAnchor, angle);
        part.LocalRotation = angle;
    }

    private static float RestingAngle(Joint joint, Transform part) => joint switch
    {
        // A board's upper limit says whether it was left open.
        HingeJoint hinge when part.Object.Name == BoardName => hinge.Limits.Max,
        HingeJoint or FixedJoint => joint.ReferenceAngle,
        _ => 0,
    };
}
