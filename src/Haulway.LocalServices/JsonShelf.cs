using System.Text.Json;
using System.Text.Json.Serialization;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.LocalServices;

/// <summary>A folder of small records, one JSON file to each, so that a crash or a damaged file costs one at most.</summary>
public sealed class JsonShelf<T>(string folder) where T : class
{
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Makes the folder, and so finds out whether anything can be kept.</summary>
    public void Prepare() => Directory.CreateDirectory(folder);

    public List<T> List() =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.json").Order().Select(Read).OfType<T>()] : [];

    public T? Find(string key) => File.Exists(PathOf(key)) ? Read(PathOf(key)) : null;

    public void Put(string key, T record)
    {
        Prepare();
        AtomicFile.WriteText(PathOf(key), JsonSerializer.Serialize(record, Format));
    }

    public void Remove(string key) => File.Delete(PathOf(key));

    /// <summary>
    /// Deletes what writes that a kill cut short left behind. Each record has a name of its own, so no later write would
    /// replace its draft. Call it before anything is written.
    /// </summary>
    public void ClearDrafts()
    {
        try
        {
            foreach (var draft in Directory.Exists(folder) ? Directory.GetFiles(folder, AtomicFile.DraftOf("*.json")) : [])
                File.Delete(draft);
        }
        catch (Exception exception) when (AtomicFile.IsDiskTrouble(exception))
        {
            Log.Warning($"The drafts in {folder} could not be cleared: {exception.Message}");
        }
    }

    private static T? Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Format);
        }
        catch (JsonException e)
        {
            Log.Warning($"{path} is damaged and was passed over: {e.Message}");
            return null;
        }
    }

    // Keys come back out of the files, where anyone may have put a path in their place.
    private string PathOf(string key) => Path.Combine(folder, Uri.EscapeDataString(key) + ".json");
}
