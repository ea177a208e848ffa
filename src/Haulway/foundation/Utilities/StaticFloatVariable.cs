namespace Haulway.Foundation;

/// <summary>An authored number that can be looked up by its name.</summary>
public sealed class StaticFloatVariable(string name, float value) : StaticVariable<float>(name, value);
