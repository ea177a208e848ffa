/*
 * Changes the body in the truck's own data, then has the truck screen's preview and plate redrawn
 * from it. Accept records the truck and brings that screen back.
 */
using Haulway.Engine;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>Steps through the bodies of an owned truck, free of charge.</summary>
public sealed class VehicleEquipmentSelection : Component
{
    internal VehicleSelection vehicleSelection = null!;

    private VehicleData? vehicleData;

    public void Enable(VehicleData data)
    {
        vehicleData = data;
        Object.SetActive(true);
        ShowBody(data);
    }

    public void Disable()
    {
        vehicleData = null;
        Object.SetActive(false);
    }

    public void Left()
    {
        vehicleData!.SelectPreviousEquipment();
        ShowBody(vehicleData);
    }

    public void Right()
    {
        vehicleData!.SelectNextEquipment();
        ShowBody(vehicleData);
    }

    public void Accept()
    {
        // Recorded before Disable, which clears the field.
        Till.Record(vehicleData!);
        Disable();
        vehicleSelection.Object.SetActive(true);
    }

    private void ShowBody(VehicleData truck)
    {
        // The preview is still there because the truck screen was hidden without its Disable,
        // which would have destroyed it.
        vehicleSelection.vehicleImage!.UpdateEquipment();
        vehicleSelection.UpdateEquipmentImage();
        GarageMenu.instance.UpdateSelPoints(truck.availableEquipmentTypes.Length, truck.equipmentIndex);
    }
}
