using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Raises an axle off the road and lowers it again, by moving the anchor of its joint.</summary>
public sealed class LiftAxle : Component
{
    private const float MoveSeconds = 1;

    private float? targetHeight;

    public required Joint joint { get; init; }

    public required float loweredHeight { get; init; }

    public required float raisedHeight { get; init; }

    /// <summary>How far a hinged axle may rock while it is lowered.</summary>
    public JointLimits jointLimits { get; init; }

    public bool isLowered => Maths.Approximately(joint.Anchor.Y, loweredHeight);

    public void SetState(bool isLowered)
    {
        if (isLowered)
            Lower();
        else
            Raise();
    }

    public void Lower() => Move(loweredHeight, jointLimits);

    public void Raise() => Move(raisedHeight, default);

    // Hiding the rig stops the move, and an axle left halfway would read as raised while it drags on the road.
    protected override void OnDisable() => SetHeight(targetHeight ?? joint.Anchor.Y);

    private void Move(float height, JointLimits limits)
    {
        (joint as HingeJoint)?.Limits = limits;
        targetHeight = height;
        StopAllRoutines();
        StartRoutine(MoveRoutine(joint.Anchor.Y, height));
    }

    private IEnumerable<Wait> MoveRoutine(float from, float to)
    {
        for (var seconds = Time.Delta; seconds < MoveSeconds; seconds += Time.Delta)
        {
            SetHeight(Maths.Lerp(from, to, seconds / MoveSeconds));
            yield return Wait.NextFrame;
        }

        SetHeight(to);
    }

    private void SetHeight(float height) => joint.Anchor = joint.Anchor with { Y = height };
}
