namespace Haulway.Engine;

/// <summary>An error is a fault in the program and fails a test; a warning is trouble outside it that was dealt with.</summary>
public enum LogLevel { Info, Warning, Error }
