namespace Haulway.Engine.Input;

/// <summary>One dimension of an action: its strongest control less its strongest opposite, through a processor if any.</summary>
internal sealed class InputAxis(InputBinding[] controls, InputBinding[] opposite, IInputProcessor? processor)
{
    public InputBinding[] Controls => controls;

    public InputBinding[] Opposite => opposite;

    public float RawValue => Strongest(controls) - Strongest(opposite);

    public float Process(float value) => processor?.Process(value) ?? value;

    private static float Strongest(InputBinding[] bindings)
    {
        var strongest = 0f;
        foreach (var binding in bindings)
            strongest = Math.Max(strongest, binding.Value);
        return strongest;
    }
}
