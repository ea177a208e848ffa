using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>A spinner that makes one clockwise turn a second.</summary>
public sealed class CircularLoadingIndicator : Component
{
    private const float DegreesPerSecond = -360;

    public required Transform _indicatorTransform { get; init; }

    public void SetActive(bool isActive) => Object.SetActive(isActive);

    // Real time, or it would stand still in a window that has paused the drive.
    protected override void OnFrame()
    {
        var turn = MathF.Floor(Time.RealDelta * DegreesPerSecond);
        _indicatorTransform.LocalRotation = (_indicatorTransform.LocalRotation + turn) % 360;
    }
}
