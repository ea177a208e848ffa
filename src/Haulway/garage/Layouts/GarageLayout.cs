/*
 * Registers the builder of the garage scene and wires its parts together. Build makes the menu and
 * the two selections first, because the element tree is built around them and writes some of its
 * widgets back into their fields. Trucks and trailers share one info plate and one row of dots.
 * The finished tree goes into the scene with the menu on its root, next to the audio manager and
 * the settings window.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Services;
using Haulway.WorldMap;

namespace Haulway.Garage;

/// <summary>
/// The garage scene: the workshop, what stands on its floor, the bar along the top, and one screen at a time over them.
/// </summary>
public static class GarageLayout
{
    // How far up the workshop's picture wheels meet its floor.
    private const float FloorLine = 154 / 720f;

    // Leaves room for an arrow on either side.
    private const float FloorMargin = 92;

    private const float DotSize = 8;
    private const float DotsHeight = 92;

    public static void Register()
    {
        Scenes.Register(SceneNames.Garage, Build);
        PreviewLayouts.Register();
    }

    private static void Build(Scene scene)
    {
        var menu = new GarageMenu
        {
            equipmentSprites = EquipmentIcons.all,
            selPointTemplate = new Template(() => Ui.Plate(Color.White, DotSize).Sized(DotSize, DotSize).Free().Object),
        };
        var settingsWindow = SettingsLayout.Create(out var settings, reloadSceneWhenApply: true);
        var infoPlate = SelectionLayouts.InfoPlate(out var info);
        var dots = Ui.Box("PageDots").At(Anchor.Bottom, y: DotsHeight);
        // Trucks and trailers refer to each other, so one link has to wait: the trailers take the
        // trucks as they are made, and the trucks get the trailers below.
        var trucks = menu.vehicleSelection = new VehicleSelection { infoPlate = info, selectionPointsObject = dots.Object };
        var trailers = new TrailerSelection { infoPlate = info, selectionPointsObject = dots.Object, vehicleSelection = trucks };
        // Writes the picture's object into the trailer selection, which must therefore exist by
        // now.
        var floor = Floor(Ui.Picture(Sprite.Load("garage/no-trailer.svg")).Named("NoTrailer").At(Anchor.Bottom).Hidden()
            .Out(out trailers.noTrailerObject));
        trucks.trailerSelection = trailers;
        menu.selPointsTransform = dots.Transform;
        menu.vehicleImageParent = floor.Transform;

        scene.Add(AudioManager.Create());
        if (Deployment.current.edition == Edition.Gift)
            scene.Add("GiftEdition").Add(new GiftBuildGarageScript { trailerSelection = trailers });
        // Children run from back to front, so the workshop picture that fills the screen comes
        // first. The menu is attached last, when building the top bar has already set its money
        // label.
        scene.Add(Ui.Screen("Garage", UiLayer.Hud,
            Ui.Picture(Sprite.Load("garage/workshop.svg"), ImageFit.Cover).Named("Workshop").Filling(),
            floor,
            Ui.SafeArea(
                TopBar(menu, settings),
                infoPlate,
                dots,
                SelectionLayouts.Trucks(trucks),
                SelectionLayouts.TruckBodies(trucks),
                PaintingLayouts.Truck(trucks),
                PartShopLayout.Create(trucks, floor),
                SelectionLayouts.Trailers(trailers),
                SelectionLayouts.TrailerBodies(trailers),
                PaintingLayouts.Trailer(trailers))).With(menu).Object);
        scene.Add(settingsWindow.Object);
    }

    /// <summary>
    /// Both anchors have the same height, about 0.214 of the screen, so the floor is a line rather
    /// than an area, and what is anchored to its bottom stands on that line. On a canvas 1280 wide
    /// it spans 1280 - 2 * 92 = 1096.
    /// </summary>
    private static Element Floor(Element noTrailer) =>
        Ui.Box("Floor", noTrailer).Between(new Vector2(0, FloorLine), new Vector2(1, FloorLine), new Insets(FloorMargin, 0));

    /// <summary>
    /// Passing the menu's field as the out argument is what gives the menu its money label. The
    /// spacer takes the width left over and so pushes the last two buttons to the right end.
    /// </summary>
    private static Element TopBar(GarageMenu menu, SettingsWindow settings) => Ui.Row(
            Ui.MoneyChip(out menu.moneyText),
            ServiceLayouts.GarageButtons(),
            Ui.Spacer(),
            Ui.IconButton("Settings", Icons.Settings, settings.Open),
            Ui.IconButton("Quit", Icons.Quit, menu.Quit))
        .Named("TopBar").Between(Anchor.TopLeft, Anchor.TopRight);
}
