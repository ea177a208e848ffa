using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>A heap in a tipper or a tank: a row of columns that grows under a chute and spreads at its angle of repose.</summary>
public sealed class LooseCargoBehaviour : Component, ITankCargoBehaviour, IParticleHitListener
{
    private const float WidthPerVertex = 0.1f;
    private const float HeightPerSecond = 0.2f;

    // Keeps the surface just clear of the floor, so that a chute finds an empty heap before the floor under it.
    private const float SurfaceLift = 0.005f;
    private const float TextureLift = 0.1f;

    private readonly ColumnStrip columns;
    private readonly float[] maxHeights;
    private readonly Vector2[] uvs;
    private readonly Vector2[] surface;
    private readonly float maxHeight;
    private float looseAngle = 15;
    private float massFactor = 2;
    private double lastIncreaseTime = double.NaN;

    /// <param name="maxHeight">How high the heap may stand at the end walls.</param>
    public LooseCargoBehaviour(float width, float maxHeight)
    {
        this.maxHeight = maxHeight;
        columns = new ColumnStrip(width, WidthPerVertex);
        maxHeights = new float[columns.count];
        uvs = new Vector2[columns.vertices.Length];
        surface = new Vector2[columns.count - 2];
    }

    public event Action<float>? AmountChanged;

    public required MeshRenderer meshRenderer { get; init; }

    public required EdgeCollider edgeCollider { get; init; }

    /// <summary>Tonnes.</summary>
    public float amount { get; private set; }

    /// <summary>The tonnes at which the heap stops growing.</summary>
    public float maxAmount { get; set; } = float.PositiveInfinity;

    /// <summary>How far a column rises or sinks in one physics step.</summary>
    public static float deltaValue => Time.Step * HeightPerSecond;

    /// <summary>The foot and the top of each column in turn, from the left.</summary>
    public IReadOnlyList<Vector2> GetVertices() => columns.vertices;

    /// <summary>The top of the column at the tailgate.</summary>
    public Vector2 GetFirstVertexLocalPosition() => columns.Top(0);

    public void SetCargoData(LooseCargoData cargoData, LoadedLooseCargo? cargoSave)
    {
        meshRenderer.Material = cargoData.material;
        massFactor = cargoData.massFactor;
        looseAngle = cargoData.looseAngle;
        CalculateMaxHeights(withRoof: cargoData is DustyLooseCargoData);
        if (cargoSave is not null)
            Restore(cargoSave);
        Refresh();
    }

    public bool CanIncrease(Vector2 worldPos) => CanIncrease(GetIncreaseVertIndex(worldPos));

    public bool CanIncrease(int vertexIndex) => columns[vertexIndex / 2] < maxHeights[vertexIndex / 2];

    /// <summary>Grows the heap at one of its top vertices, at most once in a physics step.</summary>
    public void Increase(int vertexIndex)
    {
        if (amount >= maxAmount || Time.Physics == lastIncreaseTime)
            return;

        lastIncreaseTime = Time.Physics;
        var peak = vertexIndex / 2;
        columns[peak] = MathF.Min(columns[peak] + deltaValue, maxHeights[peak]);
        for (var column = peak; column > 0; column--)
            SpillOver(column, column - 1);
        for (var column = peak; column < columns.count - 1; column++)
            SpillOver(column, column + 1);
        for (var column = 0; column < columns.count; column++)
            columns[column] = MathF.Min(columns[column], maxHeights[column]);
        Refresh();
    }

    /// <summary>Slides out of a tilted bed for one physics step, and returns the tonnes that left.</summary>
    public float DecreaseByAngle()
    {
        for (var column = 1; column < columns.count; column++)
        {
            var slope = Maths.Rotate(columns.Top(column) - columns.Top(column - 1), Transform.Rotation);
            if (Maths.SignedAngle(slope, Vector2.UnitY) < 90 - 2 * looseAngle)
                Sink(column, deltaValue);
        }

        Sink(0, deltaValue);
        return -Refresh();
    }

    public float Decrease() => DecreaseFromRight();

    /// <summary>Is drawn out of a tank for one physics step, twice as fast at the front as at the outlet.</summary>
    public float DecreaseFromRight()
    {
        for (var column = 0; column < columns.count; column++)
            Sink(column, deltaValue * (1 + (float)column / (columns.count - 1)));
        return -Refresh();
    }

    public void Clear()
    {
        FillTo(0);
        Refresh();
    }

    /// <summary>The heap grows under the chute, wherever a grain happens to land.</summary>
    public void OnParticleHit(SceneObject other, Vector2 point)
    {
        if (other.Get<StreamSpray>() is null)
            Increase(GetIncreaseVertIndex(other.Transform.Position));
    }

    protected override void OnCreate()
    {
        columns.Prepare(meshRenderer.Mesh);
        Rebuild();
    }

    private int GetIncreaseVertIndex(Vector2 worldPos) => 2 * columns.NearestColumn(Transform.ToLocal(worldPos).X) + 1;

    private void SpillOver(int from, int to)
    {
        var fall = columns.Top(from) - columns.Top(to);
        if (Maths.SignedAngle(Vector2.UnitX, fall with { X = MathF.Abs(fall.X) }) > looseAngle)
            columns[to] += deltaValue;
    }

    private void Sink(int column, float depth) => columns[column] = MathF.Max(0, columns[column] - depth);

    /// <summary>In an open bed the heap may stand above the walls, as a gable at its angle of repose.</summary>
    private void CalculateMaxHeights(bool withRoof)
    {
        var pitch = withRoof ? 0 : MathF.Tan(looseAngle * Maths.DegreesToRadians);
        var (left, right) = (columns.Top(0).X, columns.Top(columns.count - 1).X);
        for (var column = 0; column < columns.count; column++)
            maxHeights[column] = maxHeight + pitch * MathF.Min(columns.Top(column).X - left, right - columns.Top(column).X);
    }

    private void Restore(LoadedLooseCargo saved)
    {
        if (!Fits(saved.vertices))
        {
            FillWith(saved.amount);
            return;
        }

        for (var column = 0; column < columns.count; column++)
            columns[column] = saved.vertices[2 * column + 1].Y;
    }

    private bool Fits(Vector3[] vertices)
    {
        const float Tolerance = 0.001f;
        return vertices.Length == columns.vertices.Length && Enumerable.Range(0, columns.count).All(column =>
            vertices[2 * column + 1] is var top
            && MathF.Abs(top.X - columns.Top(column).X) < Tolerance
            && top.Y >= 0 && top.Y <= maxHeights[column] + Tolerance);
    }

    /// <summary>Levels as much of the amount as the body has room for.</summary>
    private void FillWith(float tonnes)
    {
        const int Halvings = 24;
        var (low, high) = (0f, maxHeights.Max());
        for (var i = 0; i < Halvings; i++)
        {
            var level = (low + high) / 2;
            FillTo(level);
            (low, high) = massFactor * columns.Area() <= tonnes ? (level, high) : (low, level);
        }

        FillTo(low);
    }

    private void FillTo(float level)
    {
        for (var column = 0; column < columns.count; column++)
            columns[column] = MathF.Min(level, maxHeights[column]);
    }

    /// <summary>Takes in the columns' new heights, and returns the tonnes gained.</summary>
    private float Refresh()
    {
        var before = amount;
        Rebuild();
        AmountChanged?.Invoke(amount);
        return amount - before;
    }

    private void Rebuild()
    {
        amount = massFactor * columns.Area();
        for (var i = 0; i < uvs.Length; i++)
            uvs[i] = columns.vertices[i] + new Vector2(0, i % 2 * TextureLift);
        for (var i = 0; i < surface.Length; i++)
            surface[i] = columns.Top(i + 1) + new Vector2(0, SurfaceLift);

        meshRenderer.Mesh.SetVertices(columns.vertices);
        meshRenderer.Mesh.SetUvs(uvs);
        edgeCollider.SetPoints(surface);
    }
}
