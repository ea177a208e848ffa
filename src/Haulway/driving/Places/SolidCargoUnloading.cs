using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>Takes in the pieces that are set on its belt, and reports when the whole load has come.</summary>
public sealed class SolidCargoUnloading : Component, ITriggerListener
{
    private const float BeltSpeed = -1;

    private int expectedCargoCount;
    private int receivedCargoCount;

    public required Conveyor conveyor { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Tags.Cargo)
            return;

        other.Object.Destroy();
        if (++receivedCargoCount == expectedCargoCount)
            Events.CargoUnloaded?.Invoke();
    }

    protected override void OnStart()
    {
        conveyor.targetSpeed = BeltSpeed;

        // A saved load that did not fit its bed has come back short, and the yard cannot be left while a piece is owed.
        expectedCargoCount = (int)MathF.Min(Game.loadedCargoAmount, Game.currentCargoAmount);
    }
}
