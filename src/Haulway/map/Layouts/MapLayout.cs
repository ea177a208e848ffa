/*
 * Registers the map scene and puts it together whenever it is built. Build makes the Map component
 * first and passes it through the helpers, which fill its fields with the camera controller,
 * parents, labels and windows and bind buttons to its methods. Companies and roads are created
 * from the country's entries, placed in the scene, and then used by the anniversary and by
 * WireEconomy. Map itself is added once all of these fields are set.
 */
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Garage;

namespace Haulway.WorldMap;

/// <summary>The map scene: the country, the camera over it, and the buttons and windows in front.</summary>
public static class MapLayout
{
    private const string SceneryPath = "Map/Scenery";

    // Shows the ends of the roads next door, so that the player sees where each arrow leads.
    internal const float StartCameraSize = 30;

    private static readonly Color Sea = Color.Parse("#3480b8");

    public static void Register()
    {
        // The country is read when the scenery is drawn, not at registration. Land loads the
        // picture under this path, so Register has to run before the scene is built.
        Resources.Register(SceneryPath, () => Scenery.Draw(Country.current));
        Scenes.Register(SceneNames.Map, Build);
    }

    // Started in this order: roads join their companies, the anniversary may reveal one, and only then does the map read them.
    private static void Build(Scene scene)
    {
        var country = Country.current;
        var map = new Map
        {
            directionArrowTemplate = new Template(MarkerLayouts.DirectionArrow),
            constructionSignTemplate = new Template(MarkerLayouts.ConstructionSign),
            equipmentSprites = EquipmentIcons.all,
        };
        // Keeps the order of the country's entries. Roads and gift places pick companies by index,
        // and the markers pair entries with components by position, so companies[3] has to belong
        // to the entry with index 3.
        Company[] companies = [.. country.companies.Select(CompanyFactory.Create)];
        Road[] roads = [.. country.roads.Select(road => RoadFactory.Create(road, country, companies))];

        scene.Add(AudioManager.Create());
        scene.Add(CameraOver(map, country.bounds));
        scene.Add(Land(country.bounds));
        // Gives each company its object and its name. WireEconomy finds producers by that name, so
        // it cannot run before this.
        scene.Add(MarkerLayouts.Markers(country, companies, out map.companiesParent, out map.playerIcon));
        map.roadsParent = scene.Add("Roads");
        foreach (var road in roads)
            road.Object.SetParent(map.roadsParent);

        // Supplies the tutorial button that WireEconomy needs.
        scene.Add(Hud(map, out var tutorialButton));
        scene.Add(AnniversaryLayouts.Event(country, companies, roads));
        WireEconomy(map, country, companies, tutorialButton);
        scene.Add("Map").Add(map);
        // Goes with the extra offers that CompanyFactory makes in this same edition; the script
        // reads the stock of those gifts.
        if (Deployment.current.edition == Edition.Gift)
            scene.Add("GiftEdition").Add<GiftBuildMapScript>();
    }

    private static SceneObject CameraOver(Map map, Rect bounds)
    {
        var camera = new SceneObject("Camera");
        camera.Add(new Camera { Size = StartCameraSize, BackgroundColor = Sea });
        // Starts switched off, so the camera stays under no one's control until the controller is
        // enabled through the map's field.
        map.cameraController = camera.Add(new MapCameraController { mapManager = map, bounds = bounds, Enabled = false });
        return camera;
    }

    private static SceneObject Land(Rect bounds)
    {
        // Place and size come from the same bounds: from (0, 0) to (100, 60), the land sits at
        // (50, 30) and measures 100 by 60.
        var land = new SceneObject("Land");
        land.Transform.LocalPosition = bounds.Center;
        land.Add(new SpriteRenderer
        {
            Sprite = Resources.Load<Sprite>(SceneryPath), Size = bounds.Size, SortingLayer = SortingLayer.Landscape,
        });
        return land;
    }

    private static SceneObject Hud(Map map, out SceneObject tutorialButton)
    {
        var status = Ui.Row(
            Ui.MoneyChip(out map.moneyText),
            Ui.Chip(Ui.Icon(null, size: Theme.LargeIconSize).Out(out map.equipmentImage)).Named("Body").Padded(Theme.WideGap, 0),
            Ui.Chip(Icons.Weight, out _).Named("Cargo").Out(out map.cargoData));
        // Settings opens through a lambda because the window is assigned only further down; a
        // direct reference to its method would be bound now, while the field is still unset. Quit
        // can bind at once, since the map exists.
        var system = Ui.Row(
            Ui.IconButton("Settings", Icons.Settings, () => map.settingsWindow.Open()),
            Ui.IconButton("Quit", Icons.Quit, map.OnQuitButtonClick));
        var truck = Ui.Row(
            HudButton("Garage", Icons.Garage, "MapGarage", map.OnGarageButtonClick),
            HudButton("Repair", Icons.Repair, "MapRepair", map.OnRepairVehicleButtonClick).Out(out map.repairButtonObject));
        // The task button starts hidden and is handed out for the production tutorial, which
        // decides on it later.
        var work = Ui.Row(
            HudButton("Task", Icons.Help, "MapTask", map.ProductionSystemTutorialButton_Click).Hidden().Out(out tutorialButton),
            Ui.PrimaryButton("UnloadCargo", Icons.Unload, map.OnUnloadCargoButtonClick, "MapUnload")
                .Out(out map.unloadCargoButtonObject));

        var hud = Ui.Screen("Hud", UiLayer.Hud,
            Ui.SafeArea(
                status.At(Anchor.TopLeft), system.At(Anchor.TopRight), truck.At(Anchor.BottomLeft), work.At(Anchor.BottomRight)),
            CompanyWindowLayouts.Production(out map.productionCompanyWindow),
            CompanyWindowLayouts.Freight(out map.freightCompanyWindow),
            OffroadClubLayout.Create(out map.offroadClubWindow),
            SettingsLayout.Create(out map.settingsWindow, reloadSceneWhenApply: true));
        map.uiCanvasTransform = hud.Transform;
        return hud.Object;
    }

    private static Element HudButton(string name, Sprite icon, string key, Action click) =>
        Ui.HudButton(name, click, Ui.Icon(icon), Ui.Caption(key)).AtLeast(height: Theme.ButtonHeight);

    private static void WireEconomy(Map map, Country country, Company[] companies, SceneObject tutorialButton)
    {
        // Both names must belong to producers; a freight company, club or hidden place is not
        // among the candidates.
        map.powerStation = Producer(country.powerStation);
        map.asphaltPlant = Producer(country.asphaltPlant);
        // Looked up among what the power station buys, and the ash among what it sells, so the
        // country's entries have to agree with the station's own offers.
        map.coal = country.coal.Resolve(map.powerStation.importCargoes.Select(offer => offer.GetData()));
        map.coalAsh = country.coalAsh.Resolve(map.powerStation.exportCargoes.Select(offer => offer.GetData()));
        map.productionSystemTutorial = new ProductionSystemTutorial([.. country.tutorial.Select(Task)], tutorialButton);

        ProductionCompany Producer(ContentName name) =>
            name.Resolve(companies.OfType<ProductionCompany>(), company => company.Object.Name);

        ProductionSystemTutorial.Task Task(Country.TutorialTask task)
        {
            // A task is reduced to two numbers, the buyer's index and the cargo's id. The cargo
            // has to be one the buyer imports, or the name finds no match.
            var buyer = Producer(task.company);
            return new(buyer.index, task.cargo.Resolve(buyer.importCargoes.Select(offer => offer.GetData())).id);
        }
    }
}
