using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Driving;

/// <summary>
/// Sells fuel or charge to a truck that stands in it, for as long as its button is held. Runs only while one is
/// inside.
/// </summary>
public sealed class GasStation : Component, ITriggerListener
{
    private const float SecondsToRefuel = 10;
    private const float SecondsToRecharge = 20;

    private VehicleController? vehicleController;
    private int vehicleCollidersInside;
    private float fuelPrice;
    private bool isFree;
    private float refuelingSpeed;
    private float givenFuelCost;
    private bool isRefueling;
    private bool isRefuelingSoundEnabled;

    public event Action? VehicleArrived;

    public bool isVehicleArrived => vehicleController.Exists();

    /// <summary>A truck is inside, and its driver can pay for a unit of fuel.</summary>
    public bool canServe => isVehicleArrived && fuelPrice <= Player.instance.money;

    internal SceneObject canvasObject { get; set; } = null!;

    internal Image refuelButtonImage { get; set; } = null!;

    /// <summary>The fuel pump, then the charger.</summary>
    public required Sprite[] refuelButtonSprites { get; init; }

    public required CrossPlatformAudioSource audioSource { get; init; }

    public void SetRefueling(bool isEnabled) => isRefueling = isEnabled;

    public void SetFree() => isFree = true;

    // A chassis has several colliders: the truck is inside from the first one's entry to the last one's exit.
    public void OnTriggerEnter(Collider other)
    {
        if (IsVehicle(other) && ++vehicleCollidersInside == 1)
            Admit(other.Object.Require<VehicleController>());
    }

    public void OnTriggerExit(Collider other)
    {
        if (!IsVehicle(other) || --vehicleCollidersInside > 0)
            return;

        Enabled = false;
        vehicleController = null;
        ShowPanel(false);
        SetSound(false);
    }

    protected override void OnPhysicsStep()
    {
        if (!vehicleController.Exists())
            return;

        // Over the truck rather than the pumps, which may be out of view when only its tail is inside.
        if (!canvasObject.IsActive)
            canvasObject.Transform.Position = canvasObject.Transform.Position with { X = vehicleController.Transform.Position.X };
        ShowPanel(!vehicleController.isMoving);
        var isFlowing = isRefueling && canServe && Pour(vehicleController);
        SetSound(isFlowing && isRefuelingSoundEnabled);
    }

    private static bool IsVehicle(Collider collider) => collider.Object.Name == VehicleController.ObjectName;

    private void Admit(VehicleController truck)
    {
        Enabled = true;
        vehicleController = truck;
        isRefuelingSoundEnabled = truck.data.GetValueByEngineType(true, false);
        refuelButtonImage.Sprite = truck.data.GetValueByEngineType(refuelButtonSprites[0], refuelButtonSprites[1]);
        refuelingSpeed = truck.data.GetValueByEngineType(SecondsToRefuel, SecondsToRecharge);
        fuelPrice = isFree ? 0 : truck.data.fuelUnitPrice;
        VehicleArrived?.Invoke();
    }

    /// <summary>One step's worth; the step that fills the tank is on the house. Tells whether there is room for more.</summary>
    private bool Pour(VehicleController truck)
    {
        var step = truck.fuelCapacity * Time.Step / refuelingSpeed;
        truck.fuel = Maths.MoveTowards(truck.fuel, truck.fuelCapacity, step);
        if (truck.fuel >= truck.fuelCapacity)
            return false;

        givenFuelCost += step * fuelPrice;
        var wholeCost = (int)givenFuelCost;
        givenFuelCost -= wholeCost;

        // A step into a large tank can cost more than the price of a unit, which is all the player is known to have.
        if (wholeCost > 0)
            Player.instance.money -= Math.Min(wholeCost, Player.instance.money);
        return true;
    }

    private void ShowPanel(bool isShown)
    {
        if (canvasObject.IsActive == isShown)
            return;

        canvasObject.SetActive(isShown);
        isRefueling = false;
    }

    private void SetSound(bool isOn)
    {
        if (isOn && !audioSource.isPlaying)
            audioSource.Play();
        else if (!isOn && audioSource.isPlaying)
            audioSource.Stop();
    }
}
