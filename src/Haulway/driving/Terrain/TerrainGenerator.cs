/*
 * Draws a road as a chain of pieces, each starting from the end points of the one before. Builder
 * comes first, since it empties the queue and resets the start; the setters follow, and Build
 * comes last. Build queues the level start and, for a finite road, everything up to and past the
 * finish, then begins streaming, which takes pieces from the queue and, on an endless road, calls
 * GenerateNext for more. The current rule, the random source and lastPoints carry over between
 * those calls.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Physics;
using Vantrel.RandomExtension;
using static Haulway.Driving.TerrainGenerationRules;

namespace Haulway.Driving;

/// <summary>
/// Draws a drive's road from its terrain's rules. This part is the builder and the drawing, in which everything follows from
/// the seed alone; the other part lays the pieces as the truck comes near.
/// </summary>
public sealed partial class TerrainGenerator : Component
{
    public const float TriggerHeight = 2.56f;
    public const float TriggerWidth = 0.64f;

    private const float ClosedFinishWidth = 1.28f;
    private const float DefaultStartX = -54;
    private const float FlatStep = 9;
    private const int RunOutPieces = 3;

    private readonly Queue<TerrainPieceData> terrainPieceDatas = [];
    private TerrainGeneratorData terrainData = null!;
    private SeededRandom? random;
    private float length;
    private int startFlatTerrainPiecesCount;
    private float stopsInterval;
    private float difficulty;
    private bool isIncreasingDifficulty;
    private Rule currentRule = null!;
    private TerrainPieceLastPoints lastPoints;
    private float lastFlatPiecePosX;

    public event Action? StartTriggerEnter;

    public event Action? FinishTriggerEnter;

    /// <summary>A rest stop has been drawn, with the middle of its level stretch.</summary>
    public event Action<Vector2>? StopTerrainPieceCreated;

    public required TerrainGenerationRules flatGenerationRules { get; init; }

    public required TerrainTriggerCallback startTriggerCallback { get; init; }

    public required TerrainTriggerCallback finishTriggerCallback { get; init; }

    /// <summary>What the player sees of a closed finish.</summary>
    public required SceneObject finishBarrier { get; init; }

    /// <summary>Whether the ground is drawn behind the things of a yard.</summary>
    public bool isBackgroundLayer { get; private set; }

    /// <summary>A closed finish is a wall.</summary>
    public bool isFinishOpened
    {
        get => FinishCollider.IsTrigger;
        set
        {
            FinishCollider.IsTrigger = value;
            // Opened, the finish is a trigger 0.64 wide that lets the truck through; closed, it is
            // solid and twice as wide.
            FinishCollider.Size = new Vector2(value ? TriggerWidth : ClosedFinishWidth, TriggerHeight);
            finishBarrier.SetActive(!value);
        }
    }

    private BoxCollider FinishCollider => finishTriggerCallback.Object.Require<BoxCollider>();

    private bool IsEndless => float.IsPositiveInfinity(length);

    /// <summary>
    /// Without SetSeed, the first draw makes a source with no given seed, so a repeatable road
    /// needs SetSeed before Build.
    /// </summary>
    private SeededRandom Random => random ??= new SeededRandom();

    public TerrainGenerator Builder(TerrainGeneratorData terrainData)
    {
        this.terrainData = terrainData;
        terrainPieceDatas.Clear();
        return SetStartPositionX(DefaultStartX);
    }

    public TerrainGenerator SetStartPositionX(float x)
    {
        // The second point lies 9 behind at the same height, so the first curve, which mirrors it
        // through the start, sets out level: from -54 and -63 its next control point is -45.
        var (start, before) = (new Vector2(x, 0), new Vector2(x - FlatStep, 0));
        lastPoints = new TerrainPieceLastPoints(start, before, start, before);
        return this;
    }

    public TerrainGenerator SetStartFlatTerrainPiecesCount(int count)
    {
        startFlatTerrainPiecesCount = count;
        return this;
    }

    public TerrainGenerator WithIsBackgroundLayer(bool isBackgroundLayer)
    {
        this.isBackgroundLayer = isBackgroundLayer;
        return this;
    }

    /// <summary>Infinity makes an endless road.</summary>
    public TerrainGenerator SetLength(float length)
    {
        this.length = length;
        return this;
    }

    public TerrainGenerator SetDifficulty(float difficulty, bool isIncreasingDifficulty)
    {
        (this.difficulty, this.isIncreasingDifficulty) = (difficulty, isIncreasingDifficulty);
        return this;
    }

    public TerrainGenerator WithStartTrigger(bool hasStartTrigger)
    {
        startTriggerCallback.Object.SetActive(hasStartTrigger);
        return this;
    }

    public TerrainGenerator SetSeed(int seed)
    {
        random = new SeededRandom(seed);
        return this;
    }

    /// <summary>
    /// An interval of 0 or less gives no stops. Each call adds its listener to those already there,
    /// and must precede Build, which may already draw stops.
    /// </summary>
    public TerrainGenerator WithStops(float interval, Action<Vector2> listener)
    {
        stopsInterval = interval;
        StopTerrainPieceCreated += listener;
        return this;
    }

    /// <summary>
    /// Listeners have to be attached before this call, because stops are announced while the road
    /// is drawn and pieces while the first ground is laid. An endless road needs at least one flat
    /// start piece: streaming asks for more only when a queued piece comes near.
    /// </summary>
    public TerrainGenerator Build()
    {
        GenerateFlat(startFlatTerrainPiecesCount);
        currentRule = terrainData.generationRules[Flat];
        if (!IsEndless)
        {
            GenerateNext(length);
            GenerateFlat(1);
            // Has to run before the run-out is drawn, which moves lastPoints on past the finish.
            Stand(finishTriggerCallback, lastPoints.lastPoint);
            finishTriggerCallback.Object.SetActive(true);
            GenerateFlat(RunOutPieces);
        }

        BeginStreaming();
        return this;
    }

    public TerrainGeneratorData GetTerrainData() => terrainData;

    /// <summary>The pieces that are drawn but not yet laid.</summary>
    public TerrainPieceData[] GetTerrainPieceDatas() => [.. terrainPieceDatas];

    /// <summary>The length of the road, from x = 0 to the finish.</summary>
    public float GetDistance() => finishTriggerCallback.Transform.LocalPosition.X;

    protected override void OnCreate()
    {
        // The events are read when a trigger fires, so listeners added later are called too.
        startTriggerCallback.action = () => StartTriggerEnter?.Invoke();
        finishTriggerCallback.action = () => FinishTriggerEnter?.Invoke();
    }

    private static void Stand(TerrainTriggerCallback trigger, Vector2 ground) =>
        trigger.Transform.LocalPosition = ground + new Vector2(0, TriggerHeight / 2);

    private void GenerateNext(float distance)
    {
        // Pieces are kept whole, so the road usually runs somewhat past endX. An infinite distance
        // would never end the loop, which is why Build skips it for endless roads.
        var endX = lastPoints.lastPoint.X + distance;
        while (lastPoints.lastPoint.X < endX)
        {
            // The gap counts from the end of the last stop: with an interval of 500 and a stop
            // ending at 530, the next one replaces the first piece that starts at 1030 or beyond.
            if (stopsInterval > 0 && lastPoints.lastPoint.X >= stopsInterval + lastFlatPiecePosX)
                GenerateStop();
            else
                GenerateTerrainPieceData(currentRule);

            var draw = Random.Next(1, Certain + 1);
            // Chances are thresholds, not shares: with 100, 40 and 10, a draw of 30 leaves the
            // first two to pick from. The rules' own check demands a chance of 100, so the list is
            // never empty.
            var candidates = Array.FindAll(currentRule.nextRules, next => next.chance >= draw);
            currentRule = terrainData.generationRules[Random.GetRandomObject(candidates).name];
        }
    }

    private void GenerateStop()
    {
        GenerateTerrainPieceData(flatGenerationRules[Stop1]);
        var start = lastPoints.lastPoint;
        GenerateTerrainPieceData(flatGenerationRules[Stop2]);
        lastFlatPiecePosX = lastPoints.lastPoint.X;
        // Only the second piece counts as the level stretch: if it runs from x = 300 to 320,
        // listeners get 310.
        StopTerrainPieceCreated?.Invoke(start + (lastPoints.lastPoint - start) * 0.5f);
    }

    private void GenerateFlat(int count)
    {
        for (var i = 0; i < count; i++)
            GenerateTerrainPieceData(flatGenerationRules[Flat]);
    }

    private void GenerateTerrainPieceData(Rule rule)
    {
        // Growth follows the place where the piece starts: a factor of 0.001 at x = 2000 doubles
        // the difficulty, and left of 0 it turns negative, which the piece's draws allow for.
        var growth = isIncreasingDifficulty ? lastPoints.lastPoint.X * terrainData.generationRules.distanceDifficultyFactor : 1;
        var piece = new TerrainPieceData(Random, rule, lastPoints, difficulty * growth);
        terrainPieceDatas.Enqueue(piece);
        lastPoints = piece.lastPoints;
    }
}
