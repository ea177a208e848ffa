namespace Haulway.Desktop;

/// <summary>The game cannot start, for a reason that the player can act on. The message is all they are shown.</summary>
public sealed class StartException(string message) : Exception(message);
