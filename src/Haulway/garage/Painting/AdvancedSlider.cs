using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Garage;

/// <summary>A slider whose position stands for a value within the range of a colour channel.</summary>
public sealed class AdvancedSlider : Slider
{
    private (float Position, int Channel)? written;

    public float minLerpLimit { get; private set; }

    public float maxLerpLimit { get; private set; }

    public void SetValue(float value) => SetSilently(value);

    public void SetLerpLimits(float min, float max) => (minLerpLimit, maxLerpLimit, written) = (min, max, null);

    /// <summary>
    /// The slider has fewer stops than the channel has values, so on the stop it was set to it gives back what it was given.
    /// </summary>
    public int GetLerpValue() =>
        written is var (position, channel) && position == Value ? channel : (int)Maths.Lerp(minLerpLimit, maxLerpLimit, Fraction);

    public void SetLerpValue(int channel)
    {
        SetSilently(Maths.Lerp(Min, Max, Maths.InverseLerp(minLerpLimit, maxLerpLimit, channel)));
        written = (Value, (int)Maths.Clamp(channel, minLerpLimit, maxLerpLimit));
    }
}
