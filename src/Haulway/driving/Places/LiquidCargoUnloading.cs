using Haulway.Engine;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;

namespace Haulway.Driving;

/// <summary>A sump under the road that drains the tank whose outlet is over it.</summary>
public sealed class LiquidCargoUnloading : Component, ITriggerListener
{
    /// <summary>The tanks whose outlets are over the sump, in the order they came.</summary>
    private readonly List<TankEquipment> tanksInside = new(2);

    /// <summary>What the toggle works: the last tank to come that still holds cargo, else the last to come.</summary>
    private TankEquipment? equipment
    {
        get
        {
            for (var i = tanksInside.Count - 1; i >= 0; i--)
            {
                if (tanksInside[i].cargoAmount > 0)
                    return tanksInside[i];
            }
            return tanksInside.Count > 0 ? tanksInside[^1] : null;
        }
    }

    public required SceneObject canvasObject { get; init; }

    public required Toggle unloadingButton { get; init; }

    public void SetUnloading(bool isEnabled)
    {
        if (isEnabled)
            OpenDrain();
        else
        {
            foreach (var inside in tanksInside)
                inside.StopCargoUnloading();
        }
    }

    public void SetCanvasActive(bool isActive)
    {
        canvasObject.SetActive(isActive);
        unloadingButton.IsOn = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (TankOf(other) is not { } tank || tanksInside.Contains(tank))
            return;

        tanksInside.Add(tank);
        tank.SetTransparency(true);
        SetCanvasActive(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (TankOf(other) is not { } tank || !tanksInside.Remove(tank))
            return;

        tank.StopCargoUnloading();
        tank.SetTransparency(false);

        // With two tanks in a row, the other one may still be over the sump.
        SetCanvasActive(equipment is not null);
    }

    protected override void OnCreate() => unloadingButton.Changed += SetUnloading;

    /// <summary>
    /// A tank's drain shuts while the engine is off. The toggle stays as the player left it, and while it is on the drain opens
    /// again as soon as the engine runs.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (unloadingButton.IsOn)
            OpenDrain();
    }

    /// <summary>Drains the tank that the toggle works, when it holds cargo; it pumps only while the engine runs.</summary>
    private void OpenDrain()
    {
        if (equipment is { cargoAmount: > 0, isUnloading: false } tank)
            tank.UnloadCargo(_ => OnDrained(tank));
    }

    private static TankEquipment? TankOf(Collider outlet) =>
        outlet.Object.Tag == Tags.LiquidDrain ? outlet.Object.GetInParents<TankEquipment>() : null;

    private void OnDrained(TankEquipment tank)
    {
        if (tank.cargoAmount > 0)
            return;

        tank.StopCargoUnloading();
        SetCanvasActive(equipment?.cargoAmount > 0);
        Events.CargoUnloaded?.Invoke();
    }
}
