namespace Haulway.Foundation;

/// <summary>One text and the key it is looked up by.</summary>
public sealed record LocalizationItem(string key, string value);
