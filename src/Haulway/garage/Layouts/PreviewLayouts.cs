/*
 * Answers resource paths for vehicle and trailer images with preview templates made from the
 * driving rigs. Register installs one lookup per folder, and each finds the model by name and
 * calls Preview. Preview builds the rig and its bodies once, to collect their renderers and
 * measure them. The template it returns then draws those renderers as stacked UI layers: shadow,
 * chassis, bodies, wheels.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>Makes each model's preview from the very templates that are driven, built but never brought to life.</summary>
internal static class PreviewLayouts
{
    private const float MaxUnitsPerMetre = 132;
    private const float MaxHeight = 380;
    private const float DragReach = 120;
    private const float ShadowOverhang = 48;
    private const float ShadowHeight = 44;

    /// <summary>
    /// GameData is read when a path is asked for, not at registration. A path that fits no model
    /// gives null.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterFolder(RigLayouts.TruckFolder, path =>
            GameData.instance.vehicles.Find(model => path == $"{model.Name}/VehicleImage") is { } truck
                ? Preview("VehicleImage", RigLayouts.TruckFolder + truck.Name, VehicleController.ObjectName,
                    truck.availableEquipmentTypes, RigLayouts.PaintOf(truck))
                : null);
        Resources.RegisterFolder(RigLayouts.TrailerFolder, path =>
            GameData.instance.trailers.Find(model => path == $"{model.Name}/TrailerImage") is { } trailer
                ? Preview("TrailerImage", RigLayouts.TrailerFolder + trailer.Name, Trailer.ObjectName,
                    trailer.equipmentTypes, RigLayouts.PaintOf(trailer))
                : null);
    }

    private static Template Preview(string name, string folder, string rigName, EquipmentType[] bodyTypes, Material paint)
    {
        // Index comes before Where, so a body keeps its place in bodyTypes as its name: with None
        // at 0 and one other type at 1, the single body is loaded from and named "1".
        var rig = Resources.Load<Template>($"{folder}/{rigName}").Build();
        var bodies = bodyTypes.Index().Where(body => body.Item != EquipmentType.None)
            .Select(body => (name: $"{body.Index}", tree: Resources.Load<Template>($"{folder}/{body.Index}").Build()))
            .ToList();
        // Collected before the bodies are attached, or their renderers would be found here too.
        // The key is true for parts sorted below the body, which become the chassis layer, and
        // false for the rest, which become the wheels layer.
        var ownParts = rig.GetAllInChildren<Renderer>().Where(part => part.Object.Name != RigArt.Driver)
            .ToLookup(part => part.SortingOrder < RigOrder.Body);
        bodies.ForEach(body => rig.AddChild(body.tree));

        // Framed with all its bodies on, so that it keeps its size and place when they change.
        var bounds = SpriteRenderer.WorldBoundsIn(rig)!.Value;
        // The lower edge is the rig's own height position, not the lowest sprite edge, so parts
        // reaching below it do not shift the model.
        var view = Rect.FromCorners(bounds.Min with { Y = rig.Transform.Position.Y }, bounds.Max);
        // One scale serves both axes. A view 2 high is drawn at 132 per unit and becomes 264 high;
        // one 4 high is held to 380, which is 95 per unit.
        var size = view.Size * Math.Min(MaxUnitsPerMetre, MaxHeight / view.Height);

        return new Template(() => Ui.Box(name, Shadow(), Layer("Chassis", ownParts[true], view))
            .Holding([.. bodies.Select(body => Layer(body.name, body.tree.GetAllInChildren<SpriteRenderer>(), view).Hidden())])
            .Holding(Layer("Wheels", ownParts[false], view))
            .Sized(size.X, size.Y).At(Anchor.Bottom).Catching()
            .With(new VehicleImage { vehicleMaterial = paint, minX = -DragReach, maxX = DragReach }).Object);
    }

    private static Element Layer(string name, IEnumerable<Renderer> parts, Rect view) =>
        Ui.Box(name).Filling().With(new StillPicture(parts) { View = view });

    private static Element Shadow() => Ui.Picture(Sprite.Load("garage/shadow.svg"), ImageFit.Stretch).Named("Shadow")
        .Between(Anchor.BottomLeft, Anchor.BottomRight, new Insets(-ShadowOverhang, 0)).Pivoted(new Vector2(0.5f))
        .Sized(height: ShadowHeight);
}
