using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>Wrapping, fitting and random picks that several screens share.</summary>
public static class Utils
{
    /// <summary>A step past either end lands on the other end, as a carousel does.</summary>
    public static int ClampRepeat(int value, int min, int max) => value < min ? max : value > max ? min : value;

    /// <summary>The rectangle moved inside the bounds. Where it is too large, its far edge meets theirs.</summary>
    public static Rect ClampRect(Rect rect, Rect bounds) => rect with
    {
        X = MathF.Min(MathF.Max(rect.X, bounds.XMin), bounds.XMax - rect.Width),
        Y = MathF.Min(MathF.Max(rect.Y, bounds.YMin), bounds.YMax - rect.Height),
    };

    public static bool RandomBool(int percent) => GlobalRandom.Range(0, 100) < percent;

    public static int Random(int[] values) => GetRandomObject(values);

    public static T GetRandomObject<T>(IList<T> list) => list[GlobalRandom.Range(0, list.Count)];

    /// <summary>The first such component in the tree whose object has the name.</summary>
    public static T? GetComponentInChildren<T>(SceneObject root, string name) where T : Component =>
        root.GetAllInChildren<T>().Find(component => component.Object.Name == name);

    /// <inheritdoc cref="GetComponentInChildren{T}(SceneObject, string)"/>
    public static T? GetComponentInChildren<T>(Component root, string name) where T : Component =>
        GetComponentInChildren<T>(root.Object, name);
}
