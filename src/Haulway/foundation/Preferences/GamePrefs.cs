using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>
/// A few values that outlast the profile, in a file of their own. Setters change memory only; call <see cref="Save"/>.
/// </summary>
public static class GamePrefs
{
    private const string _fileName = "VantrelPrefs.json";

    private static OrderedDictionary<string, JsonElement>? s_dictionary;
    private static int s_failedWritesInARow;

    private static OrderedDictionary<string, JsonElement> store
    {
        get
        {
            if (s_dictionary is null)
                Load();
            return s_dictionary;
        }
    }

    public static T? Get<T>(string key) => TryGet<T>(key, out var value) ? value : default;

    /// <summary>False when the key is absent or holds another kind of value.</summary>
    public static bool TryGet<T>(string key, out T? value)
    {
        value = default;
        if (!store.TryGetValue(key, out var node))
            return false;
        try
        {
            value = node.ValueKind == JsonValueKind.Null ? default : node.Deserialize<T>();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public static void Set<T>(string key, T value) => store[key] = JsonSerializer.SerializeToElement(value);

    public static bool ContainsKey(string key) => store.ContainsKey(key);

    public static void Remove(string key) => store.Remove(key);

    public static IEnumerable<string> StoredKeys => store.Keys;

    public static string GetPath() => Path.Combine(Application.DataFolder, _fileName);

    /// <summary>A failed write leaves the values in memory for the next one.</summary>
    /// <returns>Whether the values are on disk.</returns>
    public static bool Save()
    {
        try
        {
            AtomicFile.WriteText(GetPath(), JsonSerializer.Serialize(store), GetPath() + ".previous");
            s_failedWritesInARow = 0;
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskTrouble(exception))
        {
            // One failure may be a passing lock; a second in a row is worth the player's attention.
            if (++s_failedWritesInARow == 1)
                Log.Warning($"The preferences could not be written: {exception.Message}");
            else if (s_failedWritesInARow == 2)
                SaveManager.TellPlayer("SaveFailed");
            return false;
        }
    }

    /// <summary>A file that cannot be read leaves an empty store.</summary>
    [MemberNotNull(nameof(s_dictionary))]
    public static void Load()
    {
        s_dictionary = [];
        if (!File.Exists(GetPath()))
            return;
        try
        {
            var stored = JsonSerializer.Deserialize<OrderedDictionary<string, JsonElement>>(File.ReadAllText(GetPath())) ?? [];
            // Some text reads as JSON and still cannot be written back, which must not wait to fail until a purchase is marked.
            JsonSerializer.Serialize(stored);
            s_dictionary = stored;
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException || AtomicFile.IsDiskTrouble(exception))
        {
            Log.Warning($"The preferences could not be read: {exception.Message}");
            KeptFiles.TryCopyAside(GetPath(), "unreadable");
        }
    }

    public static class Keys
    {
        public const string vantrelPromoShown = "vantrel_promo_shown";
    }
}
