/*
 * Feeds whole pieces from the company's stock onto a conveyor. A stack is spawned at the start,
 * and another each time the last piece leaves the spawn area, until the stock runs out.
 * Separately, each physics step looks for cargo in the zone at the belt's end and stops the belt
 * while it finds some.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Physics;
using Haulway.Vehicles;

namespace Haulway.Driving;

/// <summary>Sends the company's stock out along a belt, a stack at a time, and halts it while a piece waits at the end.</summary>
public sealed class SolidCargoLoading : Component, ITriggerListener
{
    private const float BeltSpeed = 1;
    private const float HaltSeconds = 1;

    private readonly List<Collider> hits = [];
    private readonly int cargoLayer = Layers.Mask(RoadLayers.Cargo);
    private SolidCargoData cargoData = null!;
    private Vector2 cargoSpawnPosition;
    private int piecesInStock;
    private int piecesInSpawnArea;
    private float haltSecondsLeft;

    public required Conveyor conveyor { get; init; }

    /// <summary>The middle of the zone at the belt's end in which a piece halts it.</summary>
    public required Transform blockTransform { get; init; }

    public required Vector2 blockSize { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Tags.Cargo)
            piecesInSpawnArea++;
    }

    public void OnTriggerExit(Collider other)
    {
        // The count drops for cargo only. A new stack waits for zero, so it never appears inside
        // pieces of the last one.
        if (other.Object.Tag == Tags.Cargo && --piecesInSpawnArea == 0)
            SpawnStack();
    }

    protected override void OnStart()
    {
        cargoData = Game.cargo!.GetData<SolidCargoData>();
        // A part of a piece cannot be sent out: a stock of 7.6 gives 7 pieces.
        piecesInStock = Maths.FloorToInt(Yard.ExportStock(cargoData));

        var spawnArea = Object.Require<BoxCollider>();
        // Raising the centre by a quarter and halving the size keeps the area's bottom at the
        // original offset: a piece 2 high gives an area from 0 to 1 above it.
        spawnArea.Offset += new Vector2(0, cargoData.pieceSize.Y / 4);
        spawnArea.Size = cargoData.pieceSize / 2;
        cargoSpawnPosition = Transform.ToWorld(spawnArea.Offset);

        conveyor.targetSpeed = BeltSpeed;
        SpawnStack();
    }

    protected override void OnPhysicsStep()
    {
        if (haltSecondsLeft > 0)
        {
            haltSecondsLeft -= Time.Step;
            return;
        }

        var isBlocked = PhysicsWorld.OverlapBox(blockTransform.Position, blockSize, 0, cargoLayer, hits) > 0;
        conveyor.targetSpeed = isBlocked ? 0 : BeltSpeed;
        // Once blocked, the belt stands for at least a second before the zone is checked again;
        // while it is clear, the check runs every step.
        haltSecondsLeft = isBlocked ? HaltSeconds : 0;
    }

    private void SpawnStack()
    {
        // Ends at a full stack or an empty stock: with 2 pieces left and a stack of 3, it sets
        // levels 0 and 1.
        for (var level = 0; level < cargoData.stackCount && piecesInStock > 0; level++, piecesInStock--)
        {
            var position = cargoSpawnPosition + new Vector2(0, cargoData.pieceSize.Y * level);
            var piece = cargoData.template.Instantiate(position, 0, Game.GetCargoParent());
            piece.Require<Rigidbody>().Velocity += new Vector2(conveyor.speed, 0);
        }
    }
}
