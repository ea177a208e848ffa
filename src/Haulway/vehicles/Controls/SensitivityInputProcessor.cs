using Haulway.Engine;
using Haulway.Engine.Input;

namespace Haulway.Vehicles;

/// <summary>Limits how fast an input value may change, in units a second.</summary>
public sealed class SensitivityInputProcessor(float sensitivity) : IInputProcessor
{
    private float lastValue;

    public float Process(float value) => lastValue = Maths.MoveTowards(lastValue, value, sensitivity * Time.Delta);
}
