using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;
using Haulway.Vehicles;

namespace Haulway.Driving;

/// <summary>What a chute and a filler share: an outlet over the road that pours into whatever load stands under it.</summary>
/// <typeparam name="TLoad">The heap or the liquid that it fills.</typeparam>
public abstract class BulkCargoLoading<TLoad> : Component, ITriggerListener where TLoad : Component
{
    private const float ProbeRadius = 0.1f;
    private const float ProbeLength = 10;

    private readonly BodiesInside<Equipment> bodiesInside = new();
    private readonly int probedLayers = Layers.Mask(RoadLayers.Equipment, RoadLayers.Cargo);
    private CargoData cargoData = null!;
    private bool isLoading;

    /// <summary>Holds the toggle; shown while there is a load to pour into.</summary>
    public required SceneObject canvasObject { get; init; }

    public required Toggle loadingToggle { get; init; }

    public bool isPouring => stream.IsPlaying;

    /// <summary>Where the cargo falls from, in the world.</summary>
    public Vector2 outletPosition => stream.Transform.Position;

    protected abstract ParticleSystem stream { get; }

    /// <summary>What stands under the outlet.</summary>
    protected TLoad? load { get; private set; }

    /// <summary>The tonnes the company has to give.</summary>
    protected float warehouseAmount { get; set; }

    public void SetCargoLoading(bool isEnabled) => isLoading = isEnabled;

    public void OnTriggerEnter(Collider other)
    {
        if (!bodiesInside.Enter(other, out var body) || !Serves(body))
            return;

        Open(body, true);
        body.SetCargo(cargoData, null);
    }

    public void OnTriggerExit(Collider other)
    {
        if (bodiesInside.Exit(other, out var body) && Serves(body))
            Open(body, false);
        if (body is not null)
            stream.Stop();
    }

    /// <summary>Whether the load can take more, and the company has more to give.</summary>
    protected abstract bool CanPourInto(TLoad load);

    protected virtual bool Serves(Equipment body) => true;

    protected virtual void OnLoadFound(TLoad load)
    {
    }

    protected virtual void OnLoadLost()
    {
    }

    protected override void OnCreate()
    {
        Events.CargoLoaded += () => stream.Stop();
        loadingToggle.Changed += SetCargoLoading;
    }

    protected override void OnStart()
    {
        cargoData = Game.cargo!.GetData();
        warehouseAmount = Yard.ExportStock(cargoData);
    }

    protected override void OnPhysicsStep()
    {
        if (PhysicsWorld.CircleCast(outletPosition, ProbeRadius, -Vector2.UnitY, ProbeLength, probedLayers, out var hit))
            Hold(hit.Collider.Object.Get<TLoad>());

        stream.IsPlaying = isLoading && load is not null && CanPourInto(load);
    }

    private static void Open(Equipment body, bool isOpen)
    {
        body.SetTransparency(isOpen);
        (body as TankEquipment)?.SetHatchOpened(isOpen);
    }

    private void Hold(TLoad? found)
    {
        if (found == load)
            return;

        if (load is not null)
            OnLoadLost();

        load = found;
        loadingToggle.IsOn = false;
        canvasObject.SetActive(found is not null);
        if (found is not null)
            OnLoadFound(found);
    }
}
