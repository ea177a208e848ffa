namespace Haulway.Workbench;

/// <summary>The game did not do what a player was waiting for, or logged an error on the way.</summary>
public class PilotException(string message) : Exception(message);
