using Haulway.Engine;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;

namespace Haulway.Driving;

/// <summary>A sump under the road that drains the tank whose outlet is over it.</summary>
public sealed class LiquidCargoUnloading : Component, ITriggerListener
{
    private TankEquipment? equipment;

    public required SceneObject canvasObject { get; init; }

    public required Toggle unloadingButton { get; init; }

    public void SetUnloading(bool isEnabled)
    {
        if (isEnabled && equipment?.cargoAmount > 0)
            equipment.UnloadCargo(OnDrained);
        else
            equipment?.StopCargoUnloading();
    }

    public void SetCanvasActive(bool isActive)
    {
        canvasObject.SetActive(isActive);
        unloadingButton.IsOn = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (TankOf(other) is not { } tank)
            return;

        equipment = tank;
        tank.SetTransparency(true);
        SetCanvasActive(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (TankOf(other) is not { } tank)
            return;

        tank.StopCargoUnloading();
        tank.SetTransparency(false);
        equipment = null;
        SetCanvasActive(false);
    }

    protected override void OnCreate() => unloadingButton.Changed += SetUnloading;

    private static TankEquipment? TankOf(Collider outlet) =>
        outlet.Object.Tag == Tags.LiquidDrain ? outlet.Object.GetInParents<TankEquipment>() : null;

    private void OnDrained(float tonnes)
    {
        if (equipment is not { cargoAmount: 0 })
            return;

        equipment.StopCargoUnloading();
        SetCanvasActive(false);
        Events.CargoUnloaded?.Invoke();
    }
}
