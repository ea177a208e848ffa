/*
 * Builds the drive scene and ties its pieces to one Game object. Register hands the scene loader
 * the Build method, and gives the resource store a factory for each of the two stranded-truck
 * windows. Build creates the Game first and lets the road, settings and HUD layouts fill its
 * fields through out arguments, so their order follows what each one reads from the fields before
 * it.
 */
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Garage;
using Haulway.WorldMap;

namespace Haulway.Driving;

/// <summary>The drive scene, less the truck and its controls, and the windows of a stranded truck.</summary>
internal static class DriveLayout
{
    private const float WeightChipWidth = 132;
    private const float DistanceChipWidth = 160;

    public static void Register()
    {
        Scenes.Register(SceneNames.Game, Build);
        // The type is fixed by the template, so whoever instantiates a window chooses between fuel
        // and wreck by the template's name alone.
        Resources.RegisterTemplate(VehicleWasted.OutOfFuelTemplate, () => WastedWindow(VehicleWasted.Type.OutOfFuel));
        Resources.RegisterTemplate(VehicleWasted.DestroyedTemplate, () => WastedWindow(VehicleWasted.Type.Destroyed));
    }

    private static void Build(Scene scene)
    {
        // Its other fields are still null here. All must be filled before its OnCreate runs, which
        // already subscribes to settingsWindow.
        var game = new Game { terrainDatas = TerrainKinds.LoadAll() };
        scene.Add(AudioManager.Create());
        // The drive starts before the road and the display, which go by what it has set up.
        scene.Add("Game").Add(game);
        scene.Add(RoadLayout.Create(
            out game.terrainGenerator, out game.backgroundManager, out game.cameraController, out var finishSign));
        scene.Add(AnniversaryLayouts.FinishSignChanger(finishSign));
        game.cargoTransform = scene.Add("FreeCargo").Transform;
        // Created before the HUD, whose settings button binds to this window's Open at once, but
        // added to the scene after it. Applying settings does not reload the scene, which would
        // start the drive over.
        var settings = SettingsLayout.Create(out game.settingsWindow, reloadSceneWhenApply: false);
        game.canvasTransform = scene.Add(Hud(game).Object).Transform;
        scene.Add(settings.Object);
    }

    /// <summary>
    /// Needs terrainGenerator and settingsWindow to be set already, for the minimap and the
    /// settings button. The texts and chips it makes go straight into the Game's fields.
    /// </summary>
    private static Element Hud(Game game) => Ui.Screen("Hud", UiLayer.Hud, Ui.SafeArea(
        Ui.Row(
            Ui.MoneyChip(out game.moneyText),
            Ui.Chip(Icons.Weight, out game.vehicleWeightText).Named("VehicleWeight").AtLeast(WeightChipWidth)
                .Out(out game.vehicleWeightDataObject),
            Ui.Chip(Icons.Trailer, out game.trailerWeightText).Named("TrailerWeight").AtLeast(WeightChipWidth)
                .Out(out game.trailerWeightDataObject))
        .Named("Totals").At(Anchor.TopLeft),
        Ui.Row(
            MinimapLayout.Create(game.terrainGenerator, out game._terrainMinimap),
            Ui.Chip(Icons.Flag, out game.distanceText).Named("Distance").AtLeast(DistanceChipWidth).Out(out game._distanceData))
        .At(Anchor.Top),
        Ui.Row(
            Ui.IconButton("Map", Icons.Map, game.BackToMap).Out(out game.mapButton),
            Ui.IconButton("Settings", Icons.Settings, game.settingsWindow.Open))
        .At(Anchor.TopRight)));

    private static SceneObject WastedWindow(VehicleWasted.Type type)
    {
        // Both kinds share one layout and differ in emblem and main action. The component is
        // attached last, when the labels and buttons that its OnCreate writes to are in place.
        var window = new VehicleWasted { type = type };
        var isWreck = type == VehicleWasted.Type.Destroyed;
        return Ui.Modal($"{type}Window",
                Ui.Column(Ui.Emblem(isWreck ? "wreck" : "stranded"), Ui.Heading(out window.headText).TextAligned(Align.Center))
                    .Spaced(0),
                Ui.Column(
                    Ui.PrimaryButton(isWreck ? "Repair" : "Refuel", isWreck ? window.Repair : window.Refuel,
                        Ui.Icon(Icons.Repair).Out(out window.refuelButtonImage), Choice(out window.costText)),
                    Ui.Button("ShowAd", window.ShowAd, Ui.Icon(Icons.Ad), Choice(out window.adText)).Out(out window.adButton),
                    Ui.Button("Garage", window.BackToGarage, Ui.Icon(Icons.Garage), Choice(out window.garageText))))
            .With(window).Object;

        static Element Choice(out Label label) => Ui.Caption(out label).TextAligned(Align.Start).Growing();
    }
}
