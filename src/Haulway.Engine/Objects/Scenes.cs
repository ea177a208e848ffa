namespace Haulway.Engine;

/// <summary>The registered scenes, the active one, and the objects that outlive it.</summary>
public static class Scenes
{
    private static List<(string Name, Action<Scene> Layout)>? registered;
    private static Scene? active;
    private static Scene? kept;
    private static SceneLoad? pending;

    /// <summary>An empty, nameless scene until the first load.</summary>
    public static Scene Active => active ??= new Scene("", -1, isLive: true);

    /// <summary>Every top-level object: the active scene's, then the kept ones.</summary>
    public static IEnumerable<SceneObject> Roots => Active.Roots.Concat(Kept.Roots);

    public static bool IsLoading => pending is not null;

    private static Scene Kept => kept ??= new Scene("Kept", -1, isLive: true);

    private static List<(string Name, Action<Scene> Layout)> Registered => registered ??= [];

    /// <summary>Adds a scene under the next index. The layout fills the scene while it is still dormant.</summary>
    public static void Register(string name, Action<Scene> layout) => Registered.Add((name, layout));

    /// <summary>Replaces the active scene before the next frame. Of several requests the last one holds.</summary>
    public static void Load(string name) => Load(IndexOf(name));

    /// <inheritdoc cref="Load(string)"/>
    public static void Load(int index) => pending = new SceneLoad(index) { Progress = SceneLoad.HeldProgress };

    /// <summary>Begins a load that is ready a frame later and replaces the active scene once activation is allowed.</summary>
    public static SceneLoad LoadAsync(string name) => pending = new SceneLoad(IndexOf(name));

    /// <summary>Makes the object a top-level one that survives scene loads.</summary>
    public static void Keep(SceneObject sceneObject) => sceneObject.MoveTo(null, Kept, keepWorldPose: true);

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) =>
        ActiveRoots.SelectMany(root => root.Tree()).FirstOrDefault(node => node.Name == name);

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>() where T : class =>
        ActiveRoots.Select(root => root.GetInChildren<T>()).OfType<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. (includeInactive ? Roots : ActiveRoots).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>Moves a requested load on; called between frames.</summary>
    internal static void Advance()
    {
        if (pending is not { } load)
            return;
        var wasReady = load.Progress >= SceneLoad.HeldProgress;
        load.Progress = SceneLoad.HeldProgress;
        if (!wasReady || !load.AllowActivation)
            return;

        pending = null;
        Lifecycle.Current.Destroy([.. Active.Roots]);
        Lifecycle.Current.DestroyPending();
        Lifecycle.Current.ForgetGone();

        var (name, layout) = Registered[load.SceneIndex];
        active = new Scene(name, load.SceneIndex, isLive: false);
        layout(active);
        active.GoLive();
        load.Complete();
    }

    private static IEnumerable<SceneObject> ActiveRoots => Roots.Where(root => root.IsActive);

    private static int IndexOf(string name) => Registered.FindIndex(scene => scene.Name == name) is >= 0 and var index
        ? index
        : throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
}
