namespace Haulway.Foundation;

/// <summary>A single authored number.</summary>
public sealed class FloatVariable(float value) : Variable<float>(value);
