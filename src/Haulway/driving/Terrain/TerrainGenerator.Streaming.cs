using System.Numerics;
using Haulway.Engine;

namespace Haulway.Driving;

public sealed partial class TerrainGenerator
{
    // Distances from the target, in units.
    private const float InViewWithin = 22;
    private const float ActiveWithin = 40;
    private const float StartTriggerWithin = 60;
    private const float KeptWithin = 100;

    private const float EndlessStretch = 20;

    private readonly List<TerrainPiece> terrainPieces = [];
    private bool isEnabled;
    private float uvX;

    /// <summary>A piece has been laid and can be dressed.</summary>
    public event Action<TerrainPiece>? TerrainPieceCreated;

    public required Template terrainPieceTemplate { get; init; }

    /// <summary>Its x decides which pieces are there.</summary>
    public required Transform targetTransform { get; init; }

    /// <summary>The height of the drawn road, or null where none is laid.</summary>
    public float? HeightAt(float x)
    {
        foreach (var piece in terrainPieces)
        {
            if (piece.Spans(x))
                return piece.HeightAt(x);
        }

        return null;
    }

    /// <summary>The lowest the drawn road gets between two places; without limit if either has no road.</summary>
    public float LowestHeight(float fromX, float toX)
    {
        var lowest = MathF.Min(HeightAt(fromX) ?? float.NegativeInfinity, HeightAt(toX) ?? float.NegativeInfinity);
        foreach (var piece in terrainPieces)
        {
            for (var i = 0; i < piece.surface.Count && piece.endPoint.X > fromX && piece.surface[i].X < toX; i++)
            {
                if (piece.surface[i].X > fromX)
                    lowest = MathF.Min(lowest, piece.surface[i].Y);
            }
        }

        return lowest;
    }

    // One job a step, so that streaming never costs a frame much.
    protected override void OnPhysicsStep()
    {
        var x = targetTransform.Position.X;
        if (isEnabled && NextStartsBefore(x + ActiveWithin))
            Extend();
        else
            ManagePieces(x);
    }

    /// <summary>Lays the ground in view at once: the first frame is drawn before the first physics step.</summary>
    private void BeginStreaming()
    {
        isEnabled = true;
        while (NextStartsBefore(targetTransform.Position.X + InViewWithin))
            Extend();
    }

    /// <summary>An endless road always keeps a piece in the queue, whose start says when more is due.</summary>
    private void Extend()
    {
        if (IsEndless && terrainPieceDatas.Count <= 1)
            GenerateNext(EndlessStretch);
        else
            InstantiateNext();
    }

    private bool NextStartsBefore(float x) => terrainPieceDatas.TryPeek(out var next) && next.startPoints.lastPoint.X < x;

    private void InstantiateNext()
    {
        var piece = terrainPieceTemplate.Instantiate<TerrainPiece>(Transform);
        piece.Init(terrainData, terrainPieceDatas.Dequeue(), isBackgroundLayer, ref uvX);
        terrainPieces.Add(piece);
        TerrainPieceCreated?.Invoke(piece);
    }

    private void ManagePieces(float x)
    {
        for (var i = 0; i < terrainPieces.Count; i++)
        {
            var distance = DistanceTo(terrainPieces[i], x);
            if (IsEndless && distance > KeptWithin && i < terrainPieces.Count - 1)
            {
                terrainPieces[i].Object.Destroy();
                terrainPieces.RemoveAt(i);
                MoveStartTrigger(x, firstPiece: i);
                return;
            }

            terrainPieces[i].isActive = distance < ActiveWithin;
        }
    }

    /// <summary>Closes the road behind the truck, where it is about to be taken away.</summary>
    private void MoveStartTrigger(float x, int firstPiece)
    {
        var index = terrainPieces.FindIndex(firstPiece, piece => DistanceTo(piece, x) < StartTriggerWithin);
        if (index < 0)
            return;

        // A long piece may end under the truck or ahead of it, and a trigger there would end the ride unasked.
        var triggerX = MathF.Min(terrainPieces[index].endPoint.X, x - InViewWithin);
        if (HeightAt(triggerX) is { } height)
            Stand(startTriggerCallback, new Vector2(triggerX, height));
    }

    // The middle of a long piece is far from both its ends.
    private static float DistanceTo(TerrainPiece piece, float x) => piece.Spans(x) ? 0 : piece.GetDistance(x);
}
