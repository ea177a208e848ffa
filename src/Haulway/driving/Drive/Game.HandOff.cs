using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Driving;

// Scenes pass no arguments to each other. They meet here: the garage chooses the rig, the map the drive and its cargo.
public sealed partial class Game
{
    public static Game? instance;
    public static GameModeType gameModeType;
    public static GameModeData? gameModeData;

    /// <summary>The offer being carried; null when the bodies are empty.</summary>
    public static Cargo? cargo;

    /// <summary>Tonnes or pieces, as recorded when the load last passed a finish.</summary>
    public static float loadedCargoAmount;

    /// <summary>Tonnes.</summary>
    public static float loadedCargoMass;

    /// <summary>The truck's object. The first drive makes it, and it is kept until the player goes back to the garage.</summary>
    public static VehicleController? vehicleController;

    public static VehicleData? vehicleData;
    public static Trailer? trailer;

    /// <summary>Null when the truck goes alone.</summary>
    public static TrailerData? trailerData;

    public static CraneController? craneController;

    /// <summary>Kept with the truck, so that the player's zoom and pan carry over from drive to drive.</summary>
    public static VehicleCameraBehaviour? vehicleCameraBehaviour;

    public enum GameModeType { FreeRide, Loading, Unloading, OffroadRide }

    public enum Background { Forest, Plains, Steppe, Mountains }

    public static float currentCargoAmount =>
        (vehicleController?.equipment?.cargoAmount ?? 0) + (trailer?.equipment?.cargoAmount ?? 0);

    /// <summary>Tonnes.</summary>
    public static float currentLoadMass => (vehicleController?.equipment?.loadMass ?? 0) + (trailer?.equipment?.loadMass ?? 0);

    /// <summary>The body that decides which cargo can be taken: the trailer's if there is one, else the truck's.</summary>
    public static EquipmentType equipmentTypeIndex =>
        trailerData?.EquipmentType ?? vehicleData?.equipmentType ?? EquipmentType.None;

    /// <summary>The truck's body and then the trailer's, where they exist.</summary>
    public static IEnumerable<Equipment> bodies =>
        new[] { vehicleController?.equipment, trailer?.equipment }.OfType<Equipment>();

    public static IEnumerable<FlatbedEquipment> flatbeds => bodies.OfType<FlatbedEquipment>();

    public static void StartDrive(GameModeType mode, GameModeData data)
    {
        (gameModeType, gameModeData) = (mode, data);
        Scenes.Load(SceneNames.Game);
    }

    public static void DestroyCargo()
    {
        cargo = null;
        foreach (var body in bodies)
            body.RemoveCargo();
    }

    public static void DestroyVehicleAndCargo()
    {
        vehicleController?.Object.Destroy();
        trailer?.Object.Destroy();
        (vehicleController, trailer, vehicleCameraBehaviour) = (null, null, null);
        (cargo, vehicleData, trailerData) = (null, null, null);
    }

    /// <summary>Stores the bodies' cargo and the rig's live state in the profile, and asks for a save.</summary>
    public static void SaveVehicleAndTrailerData()
    {
        if (vehicleData is null)
            return;
        vehicleData.loadedCargo = Snapshot(vehicleController?.equipment, vehicleData.loadedCargo);
        Player.instance.FindVehicleSave(vehicleData.id)?.Set(vehicleData);
        if (trailerData is not null)
        {
            trailerData.loadedCargo = Snapshot(trailer?.equipment, trailerData.loadedCargo);
            Player.instance.FindTrailerSave(trailerData.id)?.Set(trailerData);
        }
        Player.instance.Save();
    }

    public static void SetEnabled(bool isEnabled) => instance?.Enabled = isEnabled;

    /// <summary>The parent of the solid pieces that lie on no bed.</summary>
    public static Transform GetCargoParent() => instance!.cargoTransform;

    /// <summary>The running drive's terrain kind.</summary>
    public static TerrainGeneratorData GetTerrainData() => instance!.terrainGenerator.GetTerrainData();

    /// <summary>Where a web host would be told that play has stopped or gone on. No host of ours listens.</summary>
    public static void ReportYandexGameplayApi(bool isPlaying) { }

    /// <summary>Before the first drive of a run there is no body yet, and the record it will be filled from stands.</summary>
    private static LoadedCargo? Snapshot(Equipment? body, LoadedCargo? record) =>
        cargo is null ? null
        : body is null ? record
        : body.cargoAmount > 0 ? LoadedCargo.Create(cargo.id, body)
        : null;
}
