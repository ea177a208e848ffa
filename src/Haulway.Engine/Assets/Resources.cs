namespace Haulway.Engine;

/// <summary>Assets by path, each made on first use and shared from then on.</summary>
public static class Resources
{
    private static Dictionary<string, Func<Asset>>? makers;
    private static List<(string Prefix, Func<string, Asset?> Make)>? folders;
    private static Dictionary<string, Asset>? loaded;

    /// <summary>The paths registered one by one.</summary>
    public static IEnumerable<string> Paths => Makers.Keys;

    private static Dictionary<string, Func<Asset>> Makers => makers ??= [];

    private static Dictionary<string, Asset> Loaded => loaded ??= [];

    public static void Register(string path, Func<Asset> make) => Makers.Add(path, make);

    public static void RegisterTemplate(string path, Func<SceneObject> layout) => Register(path, () => new Template(layout));

    /// <summary>Serves every path under the prefix. The maker gets the rest, and answers null if it has none.</summary>
    public static void RegisterFolder(string prefix, Func<string, Asset?> make) => (folders ??= []).Add((prefix, make));

    /// <summary>The asset at the path, or null when there is none. One of another class is an invalid cast.</summary>
    public static T? Find<T>(string path) where T : Asset
    {
        if (!Loaded.TryGetValue(path, out var asset) && (asset = Make(path)) is not null)
        {
            if (asset.Name == "")
                asset.Name = path[(path.LastIndexOf('/') + 1)..];
            Loaded[path] = asset;
        }
        return (T?)asset;
    }

    public static T Load<T>(string path) where T : Asset =>
        Find<T>(path) ?? throw new KeyNotFoundException($"There is no resource \"{path}\".");

    /// <summary>Loads the template at the path and instantiates it.</summary>
    public static SceneObject Instantiate(string path, Transform? parent = null) => Load<Template>(path).Instantiate(parent);

    /// <inheritdoc cref="Instantiate"/>
    public static T Instantiate<T>(string path, Transform? parent = null) where T : class =>
        Load<Template>(path).Instantiate<T>(parent);

    /// <summary>Lets go of the asset: references to it read as gone, and the next load makes it anew.</summary>
    public static void Unload(Asset asset)
    {
        asset.MarkUnloaded();
        foreach (var (path, _) in Loaded.Where(entry => entry.Value == asset).ToList())
            Loaded.Remove(path);
    }

    public static void UnloadAll()
    {
        foreach (var asset in Loaded.Values)
            asset.MarkUnloaded();
        Loaded.Clear();
    }

    private static Asset? Make(string path) => Makers.TryGetValue(path, out var make)
        ? make()
        : folders?.Where(folder => path.StartsWith(folder.Prefix, StringComparison.Ordinal))
            .Select(folder => folder.Make(path[folder.Prefix.Length..]))
            .FirstOrDefault(asset => asset is not null);
}
