namespace Haulway.LocalServices.GameServices;

/// <summary>One version of a cloud slot. Every write makes up a new revision, by which conflicts are told.</summary>
public sealed record SavedGame(string Name, string Revision, byte[] Bytes, TimeSpan PlayedTime, string Description);
