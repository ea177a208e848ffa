/*
 * Builds the scene objects and toggles that place layouts share. A layout reads its YAML
 * definition with Read, then Site turns that definition into one object: its pictures first, then
 * its walls and its cargo walls as child boxes. Drawing names pass through Art, so a definition
 * names a drawing without folder or extension. The load and unload toggles come from one builder
 * and differ only in icon, name and caption key.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Driving;

/// <summary>What the layouts of all places are made of.</summary>
internal static class PlaceParts
{
    private const float ButtonWidth = 152;
    private const float ButtonHeight = 88;

    public static T Read<T>(string name) => ContentFolder.Read<T>($"places/{name}.yaml");

    public static string Art(string name) => $"places/{name}.svg";

    /// <summary>The pictures and walls of a place.</summary>
    /// <param name="from">The x that the place's own is counted from.</param>
    public static SceneObject Site(string name, PlaceDefinition place, float from = 0)
    {
        var site = new SceneObject(name).At(place.Origin(from));
        // Pictures later in the list get a higher order: with an order of 5, the third picture is
        // drawn at 7.
        foreach (var (index, picture) in place.pictures.Index())
            site.AddPicture(picture, place.order + index);
        foreach (var wall in place.walls)
            site.AddChild("Wall").AddBox(wall);
        // These walls get a layer of their own, so that physics can tell them from the plain walls
        // above.
        foreach (var wall in place.cargoWalls)
            site.AddChild(new SceneObject("CargoWall") { Layer = RoadLayers.CargoBlock }).AddBox(wall);
        return site;
    }

    public static void AddPicture(this SceneObject site, PictureDefinition picture, int order)
    {
        // Checked before the child is added, so a misspelt name is reported against its spot in
        // the definition.
        if (!ContentFolder.Exists(Art(picture.art)))
            throw picture.art.Error($"expected the name of a drawing; there is no {Art(picture.art)}");

        // A picture in front ignores the order passed in: it takes the fixed PlaceFront order and
        // the Default layer.
        var renderer = site.AddChild(picture.art).At(picture.at)
            .AddDrawing(Art(picture.art), null, picture.isInFront ? BodyOrder.PlaceFront : order);
        renderer.SortingLayer = picture.isInFront ? SortingLayer.Default : SortingLayer.Background;
        // The right side is evaluated first, so the size is read before the mode turns to tiled. A
        // repeat of 3 gives three times the width at the same height.
        if (picture.repeat > 1)
            (renderer.DrawMode, renderer.Size) = (SpriteDrawMode.Tiled, renderer.Size * new Vector2(picture.repeat, 1));
        if (picture.solidHeight > 0)
            renderer.Object.Add(new SceneryCover { wall = renderer, solidHeight = picture.solidHeight });
    }

    /// <summary>A canvas beside a station, for its toggles.</summary>
    public static SceneObject AddButtons(
        this SceneObject site, StationDefinition station, params ReadOnlySpan<Element?> toggles) =>
        site.AddChild(Ui.InWorld("Buttons", 1, Ui.Row(toggles).Free()).With(new KeptInView { home = station.button }).Object);

    public static Element LoadToggle(out Toggle toggle) => WorkToggle("Load", Icons.Load, "StartLoading", out toggle);

    public static Element UnloadToggle(out Toggle toggle) => WorkToggle("Unload", Icons.Unload, "StartUnloading", out toggle);

    private static Element WorkToggle(string name, Sprite icon, string key, out Toggle toggle)
    {
        var start = Face(icon, key).OnPanel(Theme.Panel);
        var stop = Face(Icons.Stop, "StopCargoWork").InInk().OnPanel(Theme.Accent).Edged();
        return Ui.Toggle(name, out toggle, off: start, on: stop).Sized(ButtonWidth, ButtonHeight);
    }

    private static Element Face(Sprite icon, string key) =>
        Ui.Column(Ui.Icon(icon, size: Theme.LargeIconSize).Aligned(Align.Center), Ui.Caption(key))
            .Spaced(Theme.SmallGap).Padded(Theme.Gap).Aligning(along: Align.Center).Filling();
}
