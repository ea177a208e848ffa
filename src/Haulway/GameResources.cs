using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Foundation;
using Haulway.Garage;
using Haulway.Services;
using Haulway.Vehicles;
using Haulway.WorldMap;

namespace Haulway;

/// <summary>Tells the engine of every scene, template and asset that the game asks for by name.</summary>
public static class GameResources
{
    /// <summary>The game opens on the scene that is registered first.</summary>
    public static void Register()
    {
        StartUpLayout.Register();
        Localization.RegisterTables();
        Resources.Register(GameData.ResourcePath, CatalogueFile.Load);
        RoadLayers.Register();
        RigLayouts.Register();
        CargoKinds.Register();
        PlaceLayouts.Register();
        Sounds.Register();
        PopupLayouts.Register();
        TutorialLayouts.Register();
        ServiceLayouts.Register();
        GarageLayout.Register();
        EngineSounds.Register();
        VehicleSoundLayout.Register();
        VehicleControlsLayout.Register();
        RoadLayout.Register();
        DriveLayout.Register();
        MapLayout.Register();
        InputActions.RegisterProcessor("Sensitivity", sensitivity => new SensitivityInputProcessor(sensitivity));
    }
}
