using Haulway.Engine;
using Haulway.Vehicles;

namespace Haulway.Driving;

// Scenes pass no arguments to each other. They meet here: the garage chooses the rig, the map the drive and its cargo.
public sealed partial class Game : Component
{
    public static GameModeType gameModeType;

    /// <summary>Of the class that goes with <see cref="gameModeType"/>.</summary>
    public static GameModeData? gameModeData;

    /// <summary>The offer being carried; null when the bodies are empty.</summary>
    public static Cargo? cargo;

    /// <summary>Tonnes or pieces, as recorded when the load last passed a finish.</summary>
    public static float loadedCargoAmount;

    /// <summary>Tonnes.</summary>
    public static float loadedCargoMass;

    public static VehicleData? vehicleData;

    /// <summary>Null when the truck goes alone.</summary>
    public static TrailerData? trailerData;

    /// <summary>The truck, which is kept from drive to drive until the player goes back to the garage.</summary>
    public static VehicleController? vehicleController;

    public static Trailer? trailer;

    /// <summary>The crane of the yard the truck is in, if it has one.</summary>
    public static CraneController? craneController;

    public enum GameModeType { FreeRide, Loading, Unloading, OffroadRide }

    public enum Background { Forest, Plains, Steppe, Mountains }

    /// <summary>The body that decides which cargo can be taken: the trailer's if there is one, else the truck's.</summary>
    public static EquipmentType equipmentTypeIndex => trailerData?.EquipmentType ?? vehicleData?.equipmentType ?? EquipmentType.None;

    /// <summary>Tonnes or pieces, in the truck and the trailer together.</summary>
    public static float currentCargoAmount => (vehicleController?.equipment?.cargoAmount ?? 0) + (trailer?.equipment?.cargoAmount ?? 0);

    /// <summary>Tonnes, in the truck and the trailer together.</summary>
    public static float currentLoadMass => (vehicleController?.equipment?.loadMass ?? 0) + (trailer?.equipment?.loadMass ?? 0);

    public static void DestroyCargo()
    {
        cargo = null;
        vehicleController?.equipment?.RemoveCargo();
        trailer?.equipment?.RemoveCargo();
    }

    public static void DestroyVehicleAndCargo()
    {
        vehicleController?.Object.Destroy();
        trailer?.Object.Destroy();
        (vehicleController, trailer) = (null, null);
        (cargo, vehicleData, trailerData) = (null, null, null);
    }

    /// <summary>Where a web host would be told that play has stopped or gone on. No host of ours listens.</summary>
    public static void ReportYandexGameplayApi(bool isPlaying) { }
}
