namespace Haulway.Engine;

/// <summary>Turns the layer names that objects carry into bits, for masks in casts and collisions.</summary>
public static class Layers
{
    public const string Default = "Default";

    /// <summary>The mask that matches every layer.</summary>
    public const int All = ~0;

    public const int MaxCount = 31;

    private static List<string>? names;

    /// <summary>The layer's number, given to it when its name is first seen.</summary>
    public static int Index(string layer)
    {
        names ??= [Default];
        var index = names.IndexOf(layer);
        if (index >= 0)
            return index;
        if (names.Count == MaxCount)
            throw new InvalidOperationException($"There is no room for the layer \"{layer}\": {MaxCount} are in use.");
        names.Add(layer);
        return names.Count - 1;
    }

    public static int Mask(params ReadOnlySpan<string> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << Index(layer);
        return mask;
    }
}
