using Haulway.Engine;

namespace Haulway.Vehicles;

/// <summary>An instrument whose pointer turns clockwise over a scale that is centred on straight up.</summary>
public abstract class Gauge
{
    private float pointerAngle;
    private float pointerVelocity;

    public required Transform pointer { get; init; }

    /// <summary>Degrees from zero to full scale.</summary>
    public required float scaleAngularRange { get; init; }

    /// <summary>Turns the pointer to a value, at once or over about <paramref name="smoothSeconds"/>.</summary>
    protected void Point(float value, float fullScale, float smoothSeconds = 0)
    {
        var target = scaleAngularRange * (0.5f - Maths.InverseLerp(0, fullScale, value));

        // Along the scale and not by the shortest turn, which on a wide dial would lead through the gap at the bottom.
        pointerAngle = smoothSeconds > 0
            ? Maths.SmoothDamp(pointerAngle, target, ref pointerVelocity, smoothSeconds, Time.Delta)
            : target;
        pointer.LocalRotation = pointerAngle;
    }
}
