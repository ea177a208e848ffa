using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>A pipe over the road that fills the tank under it, drop by drop.</summary>
public sealed class LiquidCargoLoading : BulkCargoLoading<LiquidCargoBehaviour>
{
    private const float TonnesPerHit = 0.01f;

    /// <summary>Its object carries a <see cref="ParticleCollisionEventSender"/>.</summary>
    public required ParticleSystem fillerParticles { get; init; }

    public required ParticleSystem splashParticles { get; init; }

    protected override ParticleSystem stream => fillerParticles;

    /// <summary>Takes the amount out of the stock, or whatever is left of it.</summary>
    public float GetCargoAmountFromWarehouse(float baseAmount)
    {
        var taken = MathF.Min(baseAmount, warehouseAmount);
        warehouseAmount -= taken;
        return taken;
    }

    protected override bool Serves(Equipment body) => body is TankEquipment;

    protected override bool CanPourInto(LiquidCargoBehaviour liquid) => warehouseAmount > 0 && !liquid.isFull;

    protected override void OnStart()
    {
        base.OnStart();
        var cargoData = Game.cargo!.GetData<LiquidCargoData>();
        fillerParticles.Pour(cargoData);
        splashParticles.Pour(cargoData);
        fillerParticles.Object.Require<ParticleCollisionEventSender>().ParticleCollision += OnDropLanded;
    }

    private void OnDropLanded(SceneObject target, Vector2 point)
    {
        splashParticles.Emit(point);
        if (target == load?.Object)
            load.Increase(point, GetCargoAmountFromWarehouse(TonnesPerHit));
    }
}
