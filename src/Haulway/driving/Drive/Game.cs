/*
 * Sets a drive up in two stages and takes it down again. OnCreate subscribes the handlers; OnStart
 * then builds the terrain from gameModeData, brings out the rig, aims the camera, and fits the
 * places, gas station and crane to the mode. That order matters: the camera and the mode setup
 * read the truck that ShowRig brings out, and the station that ConnectGasStation wires up comes
 * from SetUpMode. The truck, trailer and cargo are static state that outlives the scene, so one
 * rig passes from drive to drive, while the terrain and places are made anew.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Platform;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Garage;
using Haulway.Services;
using Haulway.Vehicles;
using Haulway.WorldMap;

namespace Haulway.Driving;

/// <summary>
/// Runs one drive. This part sets it up: the road, the rig and the places of its mode. The other parts hold what the scenes hand
/// to each other, the display, and each way in which a drive can turn out.
/// </summary>
public sealed partial class Game : Component
{
    private const float RoadStartX = -108;
    private const int RoadFlatPieces = 4;
    private const int YardFlatPieces = 3;
    private const float CraneViewSize = 5;

    private static readonly Vector2 CraneViewOffset = new(0, -4.3f);

    internal TerrainGenerator terrainGenerator = null!;
    /// <summary>
    /// Indexed by GetTerrainData: entry 0 is plain asphalt, entry 1 is asphalt on the steppe, and
    /// other surfaces sit one past their enum value, so a type with value 2 reads entry 3. A new
    /// surface needs its entry at that place.
    /// </summary>
    internal TerrainGeneratorData[] terrainDatas = null!;
    internal BackgroundManager backgroundManager = null!;
    internal CameraController cameraController = null!;
    internal SettingsWindow settingsWindow = null!;
    internal Transform cargoTransform = null!;
    internal Transform canvasTransform = null!;
    internal Button mapButton = null!;

    private Player player = null!;
    private GasStation? gasStation;

    // Where the station stood when the drive began; the off-road dispenser moves on from there.
    private float gasStationPosX;
    /// <summary>
    /// The height of the station before any move, added to each stop's own height: with an offset
    /// of 1.5, a stop at height 10 puts the dispenser at 11.5.
    /// </summary>
    private float gasStationOffsetY;

    /// <summary>
    /// The null check is suppressed, so use this only once ShowTruck has run; code that may run
    /// without a rig asks vehicleController.Exists() instead.
    /// </summary>
    private static VehicleController truck => vehicleController!;

    /// <summary>
    /// Loading and unloading are the yard modes. On a road the terrain gets a start trigger, which
    /// leads back to the map, and a longer flat start; a yard gets a background layer instead.
    /// </summary>
    private static bool isOnRoad => gameModeType is GameModeType.FreeRide or GameModeType.OffroadRide;

    protected override void OnCreate()
    {
        (instance, player) = (this, Player.instance);
        // The event slots are static, so handlers left by an earlier drive are dropped before this
        // one puts in its own.
        Events.Clear();
        Events.CargoLoaded = OnCargoLoaded;
        Events.CargoUnloaded = OnCargoUnloaded;
        Events.OutOfFuel = OnOutOfFuel;
        Events.Destroyed = OnDestroyed;
        player.MoneyChanged += UpdateMoneyText;
        settingsWindow.activeChanged += SetPaused;
        Device.KeepScreenAwake = true;
        _isDynamicVelocityIterationsEnabled = !RemoteConfig.isNewFixedDeltaTimeEnabled;
    }

    protected override void OnStart()
    {
        // The mode data must be set before the scene starts, since its road type and background
        // choose the terrain here.
        BuildTerrain(gameModeData!);
        backgroundManager.Set((int)gameModeData!.background);
        ShowRig();
        SetCameraTarget(isVehicleTarget: true, isSmooth: false);
        SetUpMode();
        ConnectGasStation();
        ConnectCrane();
        StartDisplay();
    }

    protected override void OnDestroy()
    {
        // The player outlives the scene, so a handler left behind would go on writing to the texts
        // of a drive that is gone.
        player.MoneyChanged -= UpdateMoneyText;
        StopDisplay();
        Device.KeepScreenAwake = false;
        SaveVehicleAndTrailerData();
    }

    private void BuildTerrain(GameModeData mode)
    {
        terrainGenerator.Builder(GetTerrainData(mode.roadType, mode.background))
            .SetStartPositionX(RoadStartX)
            .SetStartFlatTerrainPiecesCount(isOnRoad ? RoadFlatPieces : YardFlatPieces)
            .WithIsBackgroundLayer(!isOnRoad)
            .WithStartTrigger(isOnRoad);
        if (mode is FreeRideData road)
            terrainGenerator.SetLength(road.distance).SetDifficulty(road.roadDifficulty, isIncreasingDifficulty: false);
        if (mode is OffroadRideData ride)
        {
            // An infinite length leaves no finish to drive to, so the ride goes on while its
            // difficulty rises. The stop callback needs the dispenser, which SetUpMode creates
            // after the terrain is built.
            terrainGenerator.SetLength(float.PositiveInfinity).SetDifficulty(1, isIncreasingDifficulty: true)
                .WithStops(ride.route.stopInterval, MoveDispenserTo);
            // A random ride leaves its seed at the default of 0; passing that on would give each
            // such ride the same course.
            if (ride.type == OffroadRideData.Type.Daily)
                terrainGenerator.SetSeed(ride.terrainGeneratorSeed);
        }
        terrainGenerator.Build();
        terrainGenerator.StartTriggerEnter += OnStartReached;
        terrainGenerator.FinishTriggerEnter += OnFinishReached;
    }

    /// <summary>Asphalt comes in two kinds, the second for the steppe; each other surface has one.</summary>
    private TerrainGeneratorData GetTerrainData(Road.Type roadType, Background background) =>
        terrainDatas[roadType != Road.Type.Asphalt ? (int)roadType + 1 : background == Background.Steppe ? 1 : 0];

    private static void ShowRig()
    {
        // Read before ShowTruck, which would make the answer false in every case. A truck that
        // already exists has its load amounts in the static fields, and they must not be recorded
        // over.
        var isFromSave = !vehicleController.Exists();
        ShowTruck(vehicleData!);
        if (trailerData is not null)
            ShowTrailer(trailerData);
        // A damaged save may claim another amount than its heap, its level or its pieces come to.
        if (isFromSave)
            RecordLoad();
    }

    private static void ShowTruck(VehicleData data)
    {
        // A truck kept from the last drive was hidden when the map loaded, so it only has to be
        // shown again. Its cargo is still on it; restoring from the save is for a newly made
        // truck.
        if (vehicleController.Exists())
        {
            vehicleController.Object.SetActive(true);
            return;
        }
        // Nothing here assigns vehicleController, yet ShowTrailer reads it right after through
        // truck, so instantiating the prefab has to set it.
        var created = Resources.Instantiate<VehicleController>(RigLayouts.PathOf(data));
        RestoreCargo(created.equipment, data.loadedCargo);
        Scenes.Keep(created.Object);
        vehicleCameraBehaviour = new VehicleCameraBehaviour();
    }

    private static void ShowTrailer(TrailerData data)
    {
        // A kept trailer is shown as it is, still connected. A new one is coupled to the truck,
        // which is why ShowTruck has to come first.
        if (trailer.Exists())
        {
            trailer.Object.SetActive(true);
            return;
        }
        trailer = Resources.Instantiate<Trailer>(RigLayouts.PathOf(data));
        trailer.ConnectToVehicle(truck);
        RestoreCargo(trailer.equipment, data.loadedCargo);
        Scenes.Keep(trailer.Object);
    }

    private static void RestoreCargo(Equipment? body, LoadedCargo? saved)
    {
        // Both sides may be missing: no saved load means an empty bed, and a vehicle without
        // equipment has nowhere to put one.
        if (saved is not null)
            body?.SetCargo(GameData.instance.GetCargoData<CargoData>(saved.id), saved);
    }

    private void SetUpMode()
    {
        // With cargo aboard the boards stay as the player left them; an empty rig sets out with
        // them closed.
        if (isOnRoad && cargo is null)
            SetBoardsOpen(false);
        CarryOverVelocity();
        switch (gameModeType)
        {
            case GameModeType.FreeRide:
                SetUpFreeRide();
                break;
            case GameModeType.Loading:
                SetUpLoading();
                break;
            case GameModeType.Unloading:
                SetUpUnloading();
                break;
            case GameModeType.OffroadRide:
                // One dispenser serves the whole ride: MoveDispenserTo carries it to each stop in
                // turn.
                gasStation = Places.Create(GasStationLayouts.Dispenser).RequireInChildren<GasStation>();
                break;
        }
    }

    /// <summary>A rig rolls on from a finish into the next road, but not into one that comes after a stop in between.</summary>
    private static void CarryOverVelocity()
    {
        // OnFinishReached saves the velocity that is restored here. The other modes forget it, or
        // a later road would begin with the speed of an older one.
        if (gameModeType == GameModeType.FreeRide)
        {
            truck.RestoreVelocity();
            trailer?.RestoreVelocity();
        }
        else
        {
            truck.ForgetVelocity();
            trailer?.ForgetVelocity();
        }
    }

    private void SetUpFreeRide()
    {
        gasStation = Places.Create(GasStationLayouts.Station).RequireInChildren<GasStation>();
        if (!player.isGameCommonTutorialCompleted)
            StartTutorial("GameCommonTutorial", () => player.isGameCommonTutorialCompleted = true);
    }

    private void SetUpLoading()
    {
        // Loading and unloading both need cargo to be set beforehand, as its data decides which
        // places are created.
        Places.CreateForLoading(cargo!.GetData());
        if (!player.isGameLoadingTutorialCompleted)
            StartTutorial("CargoLoadingTutorial", () => player.isGameLoadingTutorialCompleted = true);
        if (player.isInterstitialAdEnabled)
            AdsManager.LoadInterstitialAd();
    }

    private void SetUpUnloading()
    {
        Places.CreateForUnloading(cargo!.GetData());
        // Closed before the check below, because closing it afterwards would undo what that check
        // opens.
        terrainGenerator.isFinishOpened = false;
        // If a saved load came to nothing, no place would ever report it unloaded and open the yard.
        OnCargoUnloaded();
    }

    /// <summary>
    /// Combined delegates run in order, so the flag is set before the player is saved.
    /// </summary>
    private void StartTutorial(string name, Action markCompleted) =>
        Tutorial.Start(name, canvasTransform, markCompleted + player.Save);

    private void ConnectGasStation()
    {
        // Yards have no station, so the field stays null there.
        if (gasStation is null)
            return;
        // A dry truck that reaches the pumps is helped there, but a wreck needs its window still, or it would roll on unbraked.
        gasStation.VehicleArrived += () =>
        {
            if (truck.health > 0)
                wastedWindow?.Destroy();
        };
        (gasStationPosX, gasStationOffsetY) = (gasStation.Transform.Position.X, gasStation.Transform.Position.Y);
    }

    private void MoveDispenserTo(Vector2 stop)
    {
        gasStation!.Transform.Position = stop + new Vector2(0, gasStationOffsetY);
        // The station reads its price when a truck enters, so this has to be set before the truck
        // arrives at the stop.
        gasStation.SetFree();
    }

    private void ConnectCrane()
    {
        if (craneController is not { } crane)
            return;
        // The toggle starts as open if even one bed has its board down. SetBoardsOpen is
        // subscribed only after that, so giving the toggle its first value cannot move the boards
        // of the other beds.
        crane.ActiveChanged += OnCraneActiveChanged;
        crane.SetFlatbedBoardToggleValue(flatbeds.Any(bed => bed.isBoardOpened));
        crane.FlatbedBoardToggleValueChanged += SetBoardsOpen;
    }

    private void OnCraneActiveChanged(bool isActive)
    {
        // A crane that is active when the scene ends is switched off with it.
        if (!vehicleController.Exists() || !Object.IsActiveInScene)
            return;
        // Truck and crane are never driven together: the crane takes the controls and the camera,
        // and the map button stays locked until it is switched off.
        truck.isControlsEnabled = !isActive;
        truck.controls?.Object.SetActive(!isActive);
        SetCameraTarget(isVehicleTarget: !isActive, isSmooth: true);
        mapButton.Interactable = !isActive;
    }

    private static void SetBoardsOpen(bool isOpen)
    {
        foreach (var bed in flatbeds)
        {
            if (isOpen)
                bed.OpenBoard();
            else
                bed.CloseBoard();
        }
    }

    private void SetCameraTarget(bool isVehicleTarget, bool isSmooth)
    {
        // The behaviour is created along with the truck and is static like it, so a kept truck
        // finds the same one in the next drive.
        var behaviour = vehicleCameraBehaviour!;
        if (isVehicleTarget)
            cameraController.SetTarget(truck.Transform, behaviour.size, truck.GetVehiclePivot(), behaviour, isSmooth);
        else
            cameraController.SetTarget(craneController!.cameraTarget, CraneViewSize, CraneViewOffset, isSmooth);
    }

    private static void SetPaused(bool isPaused)
    {
        // The settings window can open or close when no truck exists, so the sound is guarded
        // while the time scale is set regardless.
        if (vehicleController.Exists())
            vehicleController.isSoundEnabled = !isPaused;
        Time.Scale = isPaused ? 0 : 1;
    }
}
