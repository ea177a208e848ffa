using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>A resource path whose asset is loaded on first use, and again if it has been unloaded since.</summary>
public sealed class Resource(string path)
{
    private Asset? resource;

    public string path { get; } = path;

    /// <summary>Null when there is no such resource; an asset of another class is an invalid cast.</summary>
    public T? Get<T>() where T : Asset => (T?)(resource.Exists() ? resource : resource = Resources.Find<Asset>(path));

    /// <summary>For resources that ship with the game, whose absence is a fault.</summary>
    public T Require<T>() where T : Asset => Get<T>() ?? Resources.Load<T>(path);
}
