using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Vehicles;

/// <summary>Lights a pedal's face while its action is applied, by a finger, a key or a trigger alike.</summary>
public sealed class PedalLight : Component
{
    private const float FadesPerSecond = 14;

    // The lightest touch must show too.
    private const float LeastGlow = 0.5f;

    private float glow;

    public required Graphic face { get; init; }

    public required InputAction action { get; init; }

    protected override void OnLateFrame()
    {
        var wanted = action.Value > 0 ? Maths.Lerp(LeastGlow, 1, action.Value) : 0;
        glow = Maths.MoveTowards(glow, wanted, FadesPerSecond * Time.RealDelta);
        face.Color = Color.Lerp(Theme.Metal, Theme.Accent, glow);
    }
}
