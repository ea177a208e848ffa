/*
 * Reads a language's folder into one collection for each file, then merges these into a single
 * table by key. Read leaves that table empty, so Init has to run before items can answer lookups.
 */
using Haulway.Engine;
using Haulway.Engine.Content;

namespace Haulway.Foundation;

/// <summary>All texts of one language.</summary>
public sealed class LocalizationObject(LocalizationItemCollection[] itemCollections) : Asset
{
    public const string Folder = "texts";

    public LocalizationItemCollection[] itemCollections { get; } = itemCollections;

    public Dictionary<string, string> items { get; private set; } = [];

    /// <summary>The table in the language's content folder, or null when it has none.</summary>
    public static LocalizationObject? Read(string language) => ContentFolder.Exists($"{Folder}/{language}")
        ? new LocalizationObject([.. ContentFolder.Files($"{Folder}/{language}").Select(ReadCollection)])
        : null;

    public void Init()
    {
        // A new table each time, so that a second call does not trip over the keys of the first.
        items = [];
        foreach (var collection in itemCollections)
        {
            foreach (var item in collection.items)
            {
                if (!items.TryAdd(item.key, item.value))
                    throw ContentFolder.Error(collection.key, $"\"{item.key}\" is already in another file of this language");
            }
        }
    }

    /// <summary>
    /// The path becomes the collection's key, so Init's error can point at the file that repeats a
    /// text.
    /// </summary>
    private static LocalizationItemCollection ReadCollection(string path)
    {
        var texts = ContentFolder.Read<Dictionary<string, string>>(path);
        return new(path, [.. texts.Select(text => new LocalizationItem(text.Key, text.Value))]);
    }
}
