namespace Haulway.Workbench;

/// <summary>The game logged an error.</summary>
public sealed class GameFaultException(string message) : PilotException(message);
