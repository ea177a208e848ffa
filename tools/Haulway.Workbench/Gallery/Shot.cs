namespace Haulway.Workbench;

/// <summary>One picture of the gallery: where the pilot starts, and how it plays from there to what is to be seen.</summary>
public sealed record Shot(string Name, PilotSetup Setup, Action<Pilot>? Play = null);
