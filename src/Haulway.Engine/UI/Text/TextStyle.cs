namespace Haulway.Engine.UI;

/// <summary>What markup says about a stretch of text. A null colour is the label's own.</summary>
internal readonly record struct TextStyle(Color? Color, string? Link, bool IsUnderlined);
