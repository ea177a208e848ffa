/*
 * Changes the body index in the trailer's own data, from which the preview and the plate are then
 * redrawn. Accept copies that index to the player's save and brings the trailer screen back.
 */
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>Steps through the bodies of an owned trailer, free of charge.</summary>
public sealed class TrailerEquipmentSelection : Component
{
    internal TrailerSelection trailerSelection = null!;

    private TrailerData? trailerData;

    public void Enable(TrailerData data)
    {
        trailerData = data;
        Object.SetActive(true);
        // A step of zero keeps the body and draws its page dots.
        Step(0);
    }

    public void Disable()
    {
        trailerData = null;
        Object.SetActive(false);
    }

    public void Left() => Step(-1);

    public void Right() => Step(1);

    public void Accept()
    {
        // This comes before Disable, which clears the trailer, and needs a trailer that has a
        // save.
        Player.instance.FindTrailerSave(trailerData!.id)!.equipmentIndex = trailerData.EquipmentIndex;
        Player.instance.Save();
        Disable();
        trailerSelection.Object.SetActive(true);
    }

    private void Step(int bodies)
    {
        trailerData!.EquipmentIndex += bodies;
        trailerSelection.trailerImage!.UpdateEquipment();
        trailerSelection.UpdateEquipmentImage();
        GarageMenu.instance.UpdateSelPoints(trailerData.equipmentTypes.Length, trailerData.EquipmentIndex);
    }
}
