using Haulway.Engine;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;
using Haulway.Vehicles;

namespace Haulway.Driving;

/// <summary>A pit under the road, with a toggle for each of up to two tippers whose tailgate is over it.</summary>
public sealed class LooseCargoUnloading : Component, ITriggerListener
{
    private readonly BodiesInside<TipperEquipment> bodiesInside = new();

    /// <summary>
    /// The tipper that each toggle works. The toggles stand in a row in the order of the bodies on the screen, so the left one
    /// is the trailer's, and a tipper keeps its toggle for as long as it is inside.
    /// </summary>
    private readonly TipperEquipment?[] equipments = new TipperEquipment?[2];

    /// <summary>The place's trigger, which is also where cargo may be dropped.</summary>
    public required BoxCollider collider { get; init; }

    public required Toggle[] buttons { get; init; }

    public void SetEquipmentUnloading(int index, bool isEnabled)
    {
        if (isEnabled)
            equipments[index]?.UnloadCargo(OnUnloaded);
        else
            equipments[index]?.StopCargoUnloading();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!bodiesInside.Enter(other, out var tipper))
            return;

        tipper.SetTransparency(true);
        equipments[SlotOf(tipper)] = tipper;
    }

    public void OnTriggerExit(Collider other)
    {
        if (!bodiesInside.Exit(other, out var tipper))
            return;

        tipper.SetTransparency(false);
        tipper.StopCargoUnloading();
        var index = Array.IndexOf(equipments, tipper);
        equipments[index] = null;
        buttons[index].IsOn = false;
    }

    protected override void OnCreate()
    {
        foreach (var (index, button) in buttons.Index())
            button.Changed += isOn => SetEquipmentUnloading(index, isOn);
    }

    protected override void OnPhysicsStep()
    {
        for (var i = 0; i < equipments.Length; i++)
        {
            var tipper = equipments[i];
            buttons[i].Object.SetActive(tipper is not null && collider.Contains(tipper.cargoDropPoint));

            // A bed lowers by itself once it is empty, and stays down while the engine is off: the toggle says what it does.
            if (tipper is not null && buttons[i].IsOn != tipper.isUnloading)
                buttons[i].SetSilently(tipper.isUnloading);
        }
    }

    /// <summary>The trailer's body stands behind the truck's, to the left, and so does its toggle.</summary>
    private static int SlotOf(TipperEquipment tipper) => tipper.Object.GetInParents<Trailer>() is null ? 1 : 0;

    private void OnUnloaded(float tonnes)
    {
        if (Array.Exists(equipments, static tipper => tipper?.cargoAmount > 0))
            return;

        for (var i = 0; i < equipments.Length; i++)
        {
            equipments[i]?.StopCargoUnloading();
            buttons[i].SetSilently(false);
        }

        Events.CargoUnloaded?.Invoke();
    }
}
