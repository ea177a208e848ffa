/*
 * Shows the player's money, the load on each body and, on an offroad ride, the distance.
 * StartDisplay chooses the panels and has WatchLoad subscribe to each body's load; every change
 * then reaches OnCargoAmountChanged, which also tunes the physics solver. The distance is polled
 * in OnFrame instead. StopDisplay must run when the drive ends, because the truck and trailer
 * outlive it and would go on calling into its labels.
 */
using Haulway.Engine;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Driving;

// The figures along the top of the screen: money, load and distance.
public sealed partial class Game
{
    private const float UnitsPerKm = 1000;

    // A heavy load on light wheels stretches the joints unless the solver works harder.
    private const int EmptyVelocityIterations = 160;
    private const int LoadedVelocityIterations = 256;
    private const float HeaviestLoadTonnes = 300;

    /// <summary>
    /// These must be filled in before StartDisplay, which uses them without null checks.
    /// </summary>
    internal Label moneyText = null!;
    internal SceneObject _distanceData = null!;
    internal Label distanceText = null!;
    internal TerrainMinimap _terrainMinimap = null!;
    internal Label vehicleWeightText = null!;
    internal Label trailerWeightText = null!;
    internal SceneObject vehicleWeightDataObject = null!;
    internal SceneObject trailerWeightDataObject = null!;

    private Action<CargoAmountChangedEventArgs>? vehicleCargoAmountChangedHandler;
    private Action<CargoAmountChangedEventArgs>? trailerCargoAmountChangedHandler;
    private bool _isDynamicVelocityIterationsEnabled;
    /// <summary>
    /// Null until the first frame, so that even a distance of 0.00 gets written.
    /// </summary>
    private float? shownDistance;

    /// <summary>How far the truck stands past the start, in kilometres; reversing earns nothing.</summary>
    private static float drivenKm => MathF.Max(0, truck.Transform.Position.X / UnitsPerKm);

    protected override void OnFrame()
    {
        if (gameModeType != GameModeType.OffroadRide || !vehicleController.Exists())
            return;
        // Rounded before comparing, so the text is rebuilt only when a visible digit changes: 1234
        // units are 1.23 km, and so are 1233.
        var distance = MathF.Round(drivenKm, 2);
        if (distance != shownDistance)
            distanceText.Text = $"{Numbers.Write(distance, "0.00")} {Localization.GetString("km")}";
        shownDistance = distance;
    }

    private void StartDisplay()
    {
        UpdateMoneyText();
        _distanceData.SetActive(gameModeType == GameModeType.OffroadRide);
        _terrainMinimap.progressTarget = truck.Transform;
        _terrainMinimap.Object.SetActive(gameModeType == GameModeType.FreeRide);

        // On the road one panel shows the whole load; in a yard each body has its own.
        var isTruckLoadShown = cargo is not null && vehicleData!.equipmentType.CarriesCargo();
        vehicleWeightDataObject.SetActive(isTruckLoadShown);
        // In a yard the trailer's panel shows even when empty. On the road it stands in only when
        // the truck's own body carries no cargo, as with a tractor, so two panels never show the
        // same total.
        trailerWeightDataObject.SetActive(trailerData is not null && (!isOnRoad || (cargo is not null && !isTruckLoadShown)));

        vehicleCargoAmountChangedHandler = WatchLoad(truck.equipment, vehicleData!.maxLoadMass, vehicleWeightText);
        trailerCargoAmountChangedHandler = WatchLoad(trailer?.equipment, trailerData?.maxLoadMass ?? 0, trailerWeightText);
    }

    private void StopDisplay()
    {
        // Unsubscribing needs the very delegate that WatchLoad returned, as each call of it makes
        // a handler bound to its own label and limit. A null handler, from a missing body, removes
        // nothing.
        vehicleController?.equipment?.CargoAmountChanged -= vehicleCargoAmountChangedHandler;
        trailer?.equipment?.CargoAmountChanged -= trailerCargoAmountChangedHandler;
    }

    private void UpdateMoneyText() => moneyText.Text = Numbers.Write(player.money);

    private Action<CargoAmountChangedEventArgs>? WatchLoad(Equipment? body, float maxLoadMass, Label weightText)
    {
        if (body is null)
            return null;
        body.CargoAmountChanged += Show;
        // The event tells only of changes, so the load already aboard is shown by hand.
        Show(new CargoAmountChangedEventArgs(body.cargoAmount, body.loadMass));
        return Show;

        void Show(CargoAmountChangedEventArgs load) => OnCargoAmountChanged(load.amount, load.loadMass, maxLoadMass, weightText);
    }

    private void OnCargoAmountChanged(float amount, float loadMass, float maxLoadMass, Label weightText)
    {
        // Done before the cargo check, so that the solver follows the load even when no offer is
        // being carried.
        if (_isDynamicVelocityIterationsEnabled)
        {
            // Goes by the whole rig's load, not just the body that changed: 150 tonnes is halfway,
            // which gives 208 iterations.
            PhysicsWorld.VelocityIterations =
                (int)Maths.Lerp(EmptyVelocityIterations, LoadedVelocityIterations, currentLoadMass / HeaviestLoadTonnes);
        }
        if (cargo is null)
            return;

        // Weights take the tipper's unit whatever the cargo, since solid cargo's own unit counts
        // pieces.
        var tonnes = GameData.GetCargoUnit(EquipmentType.Tipper);
        var format = Numbers.culture;
        // The road shows the rig's total without a limit; a yard shows this body against its
        // maximum, such as 12.0/20.
        var weight = isOnRoad
            ? string.Create(format, $"{currentLoadMass:F1} {tonnes}")
            : string.Create(format, $"{loadMass:F1}/{maxLoadMass:F0} {tonnes}");
        // Solid cargo puts the piece count first and the weight in brackets, with the count taken
        // from the rig or the body to match the weight.
        weightText.Text = cargo.GetData() is SolidCargoData kind
            ? string.Create(format, $"{(isOnRoad ? currentCargoAmount : amount):F0} {GameData.GetCargoUnit(kind)} ({weight})")
            : weight;
    }
}
