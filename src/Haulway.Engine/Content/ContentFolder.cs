namespace Haulway.Engine.Content;

/// <summary>The files a designer edits, by paths such as "trucks/Mule/truck.yaml".</summary>
public static class ContentFolder
{
    private static string? root;

    /// <summary>The folder "content" beside the program, wherever it was started from.</summary>
    public static string Root
    {
        get => root ??= Path.Combine(AppContext.BaseDirectory, "content");
        set => root = value;
    }

    public static bool Exists(string path) => Path.Exists(Path.Combine(Root, path));

    /// <summary>Where the file is on disk; it must exist.</summary>
    public static string PathOf(string path) =>
        Exists(path) ? Path.GetFullPath(Path.Combine(Root, path)) : throw new ContentException(Describe(path), "not found");

    public static string ReadText(string path) => File.ReadAllText(PathOf(path));

    /// <inheritdoc cref="StrictYaml.Parse"/>
    public static T Read<T>(string path) => StrictYaml.Parse<T>(ReadText(path), Describe(path));

    /// <summary>The content paths of a folder's files, in a fixed order.</summary>
    public static List<string> Files(string folder, string pattern = "*.yaml") =>
        [.. Names(Directory.EnumerateFiles(PathOf(folder), pattern)).Select(name => $"{folder}/{name}")];

    /// <summary>The names of a folder's folders, in a fixed order.</summary>
    public static List<string> Folders(string folder) => [.. Names(Directory.EnumerateDirectories(PathOf(folder)))];

    /// <summary>An error about a file as a whole.</summary>
    public static ContentException Error(string path, string problem) => new(Describe(path), problem);

    /// <summary>An error about one value of a YAML file, reached by keys and list indexes such as <c>["axles", 1]</c>.</summary>
    public static ContentException Error(string path, ReadOnlySpan<object> steps, string problem) =>
        new(Describe(path), YamlLines.Find(ReadText(path), steps), problem);

    private static IEnumerable<string> Names(IEnumerable<string> paths) =>
        paths.Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal);

    private static string Describe(string path) => $"content/{path}";
}
