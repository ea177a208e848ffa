namespace Haulway.Services;

/// <summary>Names the page that follows a loaded one.</summary>
public sealed record ScorePageToken(string boardId, ScoreSpan span, int rowsBefore);
