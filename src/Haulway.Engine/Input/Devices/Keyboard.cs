namespace Haulway.Engine.Input;

/// <summary>Every attached keyboard, as one.</summary>
public sealed class Keyboard : ControlSet<Key>;
