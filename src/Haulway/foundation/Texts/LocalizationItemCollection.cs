namespace Haulway.Foundation;

/// <summary>A group of texts: one file of a language's folder. Its key plays no part in lookups.</summary>
public sealed record LocalizationItemCollection(string key, LocalizationItem[] items);
