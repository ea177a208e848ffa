using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>Takes in the pieces that are set on its belt, and reports when the whole load has come.</summary>
/// <remarks>
/// A piece that has left the rig and come to rest where the crane cannot take it again is lost, as one shed on the road would
/// be: once nothing else can still come, the load is what has arrived, and that is reported as unloaded.
/// </remarks>
public sealed class SolidCargoUnloading : Component, ITriggerListener
{
    private const float BeltSpeed = -1;

    // Time for what has just been let go to fall and settle before the yard is looked over.
    private const float LookingSeconds = 1;
    private const float RestingSpeed = 0.05f;

    private int expectedCargoCount;
    private int receivedCargoCount;
    private float lookingTime;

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

    protected override void OnPhysicsStep()
    {
        if (receivedCargoCount >= expectedCargoCount || (lookingTime -= Time.Step) > 0)
            return;

        lookingTime = LookingSeconds;
        if (Game.currentCargoAmount > 0 || Game.craneController is not { } crane || !AreAllOutOfReach(crane))
            return;

        // Nothing more can come: what never arrives is taken off the load, which is what the delivery pays for.
        var missing = expectedCargoCount - receivedCargoCount;
        var massOfEach = Game.loadedCargoAmount > 0 ? Game.loadedCargoMass / Game.loadedCargoAmount : 0;
        Game.loadedCargoAmount = MathF.Max(0, Game.loadedCargoAmount - missing);
        Game.loadedCargoMass = MathF.Max(0, Game.loadedCargoMass - missing * massOfEach);
        expectedCargoCount = receivedCargoCount;
        Events.CargoUnloaded?.Invoke();
    }

    /// <summary>Whether every piece still in the yard has come to rest where the grab cannot take it.</summary>
    private static bool AreAllOutOfReach(CraneController crane)
    {
        foreach (var child in Game.GetCargoParent().Object.Children)
        {
            if (child.Get<SolidCargoBehaviour>() is not { } piece || !piece.Exists())
                continue;
            var isStill = piece.rigidbody is { } body && body.Velocity.Length() <= RestingSpeed;
            if (piece.isLoaded || !isStill || crane.CanReach(piece))
                return false;
        }

        return true;
    }
}
