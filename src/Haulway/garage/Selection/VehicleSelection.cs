/*
 * Runs the truck carousel: the index picks a truck from the game's list, and Show rebuilds the
 * preview, the plate and the controls for it. Enable loads the list and must come before anything
 * that reads the current truck. The equipment, upgrade and paint screens merely hide this one, so
 * its preview survives for them, while Accept disables it and passes the truck on to the trailer
 * screen. A shop truck changes its body in a routine that OnEnable starts.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>The garage's first screen: a carousel of every truck, to be bought, serviced or taken out.</summary>
public sealed class VehicleSelection : Component
{
    internal const float ShopBodySeconds = 1;

    private const float PulseScale = 1.15f;

    internal InfoPlate infoPlate = null!;
    internal SceneObject selectionPointsObject = null!;
    internal Label vehiclePriceText = null!;
    internal Image refuelButtonImage = null!;
    internal Label refuelButtonText = null!;
    internal Element equipmentButtonImage = null!;
    internal SceneObject playerVehiclesControls = null!;
    internal SceneObject shopVehiclesControls = null!;
    internal VehicleEquipmentSelection equipmentSelection = null!;
    internal TrailerSelection trailerSelection = null!;
    internal VehicleUpgrade vehicleUpgrade = null!;
    internal CarPainting vehiclePainting = null!;

    /// <summary>
    /// Empty until Enable, so reading the current truck before then throws.
    /// </summary>
    private List<VehicleData> vehiclesData = [];
    private int _vehicleIndex;
    private Routine? pulse;

    /// <summary>
    /// Made anew by Show and destroyed by Disable; null when the screen is closed.
    /// </summary>
    public VehicleImage? vehicleImage { get; private set; }

    /// <summary>A step past either end wraps.</summary>
    public int vehicleIndex
    {
        get => _vehicleIndex;
        set
        {
            // With five trucks, 5 becomes 0 and -1 becomes 4.
            _vehicleIndex = Utils.ClampRepeat(value, 0, vehiclesData.Count - 1);
            Show();
        }
    }

    private VehicleData truck => vehiclesData[_vehicleIndex];

    private bool isElectric => truck.GetValueByEngineType(false, true);

    /// <summary>Opens the carousel at a truck, or with null at the one that was taken out last.</summary>
    public void Enable(VehicleData? vehicleData)
    {
        vehiclesData = GameData.instance.vehicles;
        var id = vehicleData?.id ?? Player.instance.lastVehicleId;
        // FindIndex gives -1 for an unknown id, which Max turns into 0, the first truck. The field
        // is set rather than the property, so that Show runs once, after the object is active.
        _vehicleIndex = Math.Max(vehiclesData.FindIndex(vehicle => vehicle.id == id), 0);
        Object.SetActive(true);
        Show();
    }

    public void Disable()
    {
        vehicleImage?.Object.Destroy();
        vehicleImage = null;
        Object.SetActive(false);
    }

    public void Show()
    {
        if (!truck.isOwned)
        {
            // CycleShopBodies changes the truck's own data, so the body is reset before the
            // preview is built from it.
            truck.ResetEquipment();
            vehiclePriceText.Text = Numbers.Write(truck.price);
        }
        vehicleImage?.Object.Destroy();
        vehicleImage = VehicleImage.Create(VehicleImage.Type.Vehicle, truck, GarageMenu.instance.vehicleImageParent);
        UpdateVehicleData();
        refuelButtonImage.Sprite = isElectric ? Icons.Charge : Icons.Fuel;
        refuelButtonText.Text = Localization.GetString(isElectric ? "GarageRecharge" : "GarageRefuel");
        playerVehiclesControls.SetActive(truck.isOwned);
        shopVehiclesControls.SetActive(!truck.isOwned);
        ShowPageDots();
    }

    public void UpdateVehicleData()
    {
        var capacity = Numbers.Write($"{truck.fuelCapacity} {Localization.GetString(isElectric ? "kWh" : "L")}");
        // The name goes first because it hides the rows that the calls below bring back.
        infoPlate.ShowName(truck.Name);
        infoPlate.ShowMaxLoad(truck.maxLoadMass);
        // An owned truck reads like 120/400 L, and one in the shop just 400 L.
        infoPlate.ShowFuel(truck.isOwned ? $"{Numbers.Write(truck.fuel, "F0")}/{capacity}" : capacity, isElectric);
        if (truck.isOwned)
        {
            infoPlate.ShowHealth(truck.health);
        }
        else
        {
            infoPlate.ShowEngine(truck.engine.GetDisplayedDataString().ReplaceLineEndings(" "));
            infoPlate.ShowTransmission(truck.transmission.GetDriveDataString());
        }
        UpdateEquipmentImage();
    }

    public void UpdateEquipmentImage()
    {
        if (truck.isOwned)
            infoPlate.ShowEquipment(truck.equipmentType);
    }

    public void Left() => vehicleIndex--;

    public void Right() => vehicleIndex++;

    public void Buy() => Till.AskThenCharge("BuyVehicleFor", truck.price, HandOver);

    public void Repair() => Workshop.OfferRepair(truck, ShowIfOpen);

    public void Refuel() => Workshop.OfferRefuel(truck, ShowIfOpen);

    public void Accept()
    {
        var player = Player.instance;
        var isBeforeFirstJob = !player.isMapTutorialCompleted
            && player.productionSystemTutorialStage == Player.ProductionSystemTutorialNotStartedStage;
        // Until the map tutorial is completed or the production tutorial has started, the player
        // cannot leave without a tipper body.
        if (isBeforeFirstJob && truck.equipmentType != EquipmentType.Tipper)
        {
            PopupMessage.Show(Localization.GetString("TipperNotInstalled"));
            // Pressing again during a pulse does not start a second one, which would pull the same
            // scale about.
            if (pulse is not { IsRunning: true })
                pulse = StartRoutine(Pulse(equipmentButtonImage.Transform));
            return;
        }
        // The truck and its id are set here but not saved; the trailer screen saves the profile
        // when its own choice is accepted.
        Game.vehicleData = truck;
        player.lastVehicleId = truck.id;
        Disable();
        trailerSelection.Enable(truck);
    }

    public void SelectEquipment()
    {
        Object.SetActive(false);
        equipmentSelection.Enable(truck);
    }

    public void Upgrade()
    {
        Object.SetActive(false);
        vehicleUpgrade.Enable(truck);
    }

    public void Paint()
    {
        Object.SetActive(false);
        infoPlate.Object.SetActive(false);
        selectionPointsObject.SetActive(false);
        vehiclePainting.Enable(truck, vehicleImage!);
    }

    protected override void OnEnable()
    {
        infoPlate.Object.SetActive(true);
        selectionPointsObject.SetActive(true);
        // Puts the button back to its normal size, whatever a pulse left it at.
        equipmentButtonImage.Transform.LocalScale = Vector2.One;
        // The equipment screen uses the same dots for bodies, so they are set back to trucks here.
        ShowPageDots();
        StartRoutine(CycleShopBodies());
    }

    private static IEnumerable<Wait> Pulse(Transform button)
    {
        // Grows to 1.15 and shrinks back to 1. The step is the frame's time, which makes the speed
        // one unit a second at any frame rate. The loop ends on an exact match, so MoveTowards has
        // to land on the target.
        foreach (var target in new[] { new Vector2(PulseScale), Vector2.One })
        {
            while (button.LocalScale != target)
            {
                yield return Wait.NextFrame;
                button.LocalScale = Maths.MoveTowards(button.LocalScale, target, Time.Delta);
            }
        }
    }

    private void ShowPageDots() => GarageMenu.instance.UpdateSelPoints(vehiclesData.Count, _vehicleIndex);

    private IEnumerable<Wait> CycleShopBodies()
    {
        while (true)
        {
            // It holds still on the body that a purchase being asked about would bring.
            if (vehicleImage is not null && !truck.isOwned && !PopupDialog.isActive)
            {
                truck.SelectNextEquipment();
                vehicleImage.UpdateEquipment();
            }
            yield return Wait.Seconds(ShopBodySeconds);
        }
    }

    private void HandOver()
    {
        // Held in a local because the reordering below can put another truck at the current index.
        // If this one moves from 6 to 2, IndexOf finds it at 2, and setting the property redraws
        // it with the owner's controls.
        var bought = truck;
        bought.TakeOwnership();
        Player.instance.savedVehicles.Add(new VehicleSave(bought));
        vehiclesData = GameData.instance.UpdateVehiclesOrder();
        vehicleIndex = vehiclesData.IndexOf(bought);
    }

    // A service paid for with an ad is done only when that ends, and by then the player may have moved on.
    private void ShowIfOpen()
    {
        if (IsRunning)
            Show();
    }
}
