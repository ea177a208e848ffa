/*
 * Chooses one of two drains when the yard starts, by whether the cargo is dusty, and pours that
 * cargo through it. The choice is kept in isDusty, which the stream property reads each time, so
 * it has to be set before the stream is used. While a load is found the camera is held higher.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Driving;

/// <summary>A hopper that fills tippers or, for a powder, a silo that fills tanks.</summary>
public sealed class LooseCargoLoading : BulkCargoLoading<LooseCargoBehaviour>
{
    // Brings the chute into view over the heap.
    private static readonly Vector2 CameraLift = new(0, 1);

    private bool isDusty;

    public required SceneObject looseDrain { get; init; }

    public required ParticleSystem looseParticles { get; init; }

    public required SceneObject dustyDrain { get; init; }

    public required ParticleSystem dustyParticles { get; init; }

    protected override ParticleSystem stream => isDusty ? dustyParticles : looseParticles;

    /// <summary>
    /// Stops at the stock by comparing it with what the rig carries now: with 12 in stock, pouring
    /// ends once the rig holds 12.
    /// </summary>
    protected override bool CanPourInto(LooseCargoBehaviour heap) =>
        heap.CanIncrease(outletPosition) && Game.currentCargoAmount < warehouseAmount;

    protected override void OnLoadFound(LooseCargoBehaviour heap)
    {
        heap.maxAmount = warehouseAmount;
        CameraController.instance!.offset += CameraLift;
    }

    /// <summary>
    /// Has to mirror OnLoadFound exactly, or the camera would drift by one lift with each load.
    /// </summary>
    protected override void OnLoadLost() => CameraController.instance!.offset -= CameraLift;

    protected override void OnStart()
    {
        base.OnStart();
        var cargoData = Game.cargo!.GetData<LooseCargoData>();
        isDusty = cargoData is DustyLooseCargoData;
        (isDusty ? dustyDrain : looseDrain).SetActive(true);
        stream.Pour(cargoData);
    }
}
