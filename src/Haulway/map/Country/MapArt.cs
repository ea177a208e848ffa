/*
 * Loads SVG drawings by folder and name with their pivot at zero; for a missing one, Find gives
 * null and the ContentName overload of Load throws.
 */
using System.Numerics;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;

namespace Haulway.WorldMap;

/// <summary>The drawings under content/map. Each stands on the origin of its file.</summary>
internal static class MapArt
{
    public static Sprite Load(string folder, string name) => Sprite.Load(PathOf(folder, name)).WithPivot(Vector2.Zero);

    public static Sprite Load(string folder, ContentName name) =>
        Find(folder, name) ?? throw name.Error($"expected a drawing content/{PathOf(folder, name)}");

    /// <summary>
    /// The string name selects the first Load, so this does not call back into the overload that
    /// uses it.
    /// </summary>
    public static Sprite? Find(string folder, string name) =>
        ContentFolder.Exists(PathOf(folder, name)) ? Load(folder, name) : null;

    private static string PathOf(string folder, string name) => $"{Country.Folder}/{folder}/{name}.svg";
}
