using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>The liquid in a tank: a level that says how much there is, and a surface that ripples about that level.</summary>
public sealed partial class LiquidCargoBehaviour : Component, ITankCargoBehaviour
{
    private const float WidthPerVertex = 0.01f;
    private const float DrainedAreaPerSecond = 0.5f;
    private const float PouringSplash = -0.02f;
    private const float DrainingSplash = -0.01f;
    private const float ColliderThickness = 0.01f;
    private const float ColliderEndGap = 0.1f;

    private readonly float width;
    private readonly ColumnStrip columns;
    private readonly Liquid liquid;
    private float massFactor;

    /// <param name="width">Of the inside of the tank.</param>
    /// <param name="height">Of the inside of the tank.</param>
    public LiquidCargoBehaviour(float width, float height)
    {
        (this.width, this.height) = (width, height);
        columns = new ColumnStrip(width, WidthPerVertex);
        liquid = new Liquid(columns.count, height);
    }

    public event Action? AmountChanged;

    public required MeshRenderer meshRenderer { get; init; }

    /// <summary>A thin plate just under the surface, for the filler's stream to hit.</summary>
    public required BoxCollider collider { get; init; }

    public float height { get; }

    public float currentHeight
    {
        get;
        set
        {
            field = value;
            UpdateAmount();
        }
    }

    /// <summary>Tonnes.</summary>
    public float amount { get; private set; }

    public bool isFull => currentHeight == height;

    public void SetCargoData(LiquidCargoData cargoData, LoadedLiquidCargo? cargoSave)
    {
        meshRenderer.Material = new Material { Color = cargoData.color };
        massFactor = cargoData.massFactor;
        if (cargoSave is not null)
            Settle(Maths.Clamp(cargoSave.height, 0, height));
    }

    /// <summary>Pours so many tonnes in at a point of the world.</summary>
    public void Increase(Vector2 position, float amount)
    {
        currentHeight = MathF.Min(currentHeight + amount / massFactor / width, height);
        liquid.Splash(columns.NearestColumn(Transform.ToLocal(position).X), PouringSplash);
    }

    public float Decrease()
    {
        var before = amount;
        liquid.Splash(0, DrainingSplash);
        currentHeight = MathF.Max(0, currentHeight - DrainedAreaPerSecond * Time.Step / width);
        return before - amount;
    }

    public void Clear() => Settle(0);

    public void UpdateAmount()
    {
        amount = massFactor * width * currentHeight;
        AmountChanged?.Invoke();
    }

    /// <summary>Shows the surface as it stands, and keeps the collider under its deepest trough.</summary>
    public void UpdateCargo()
    {
        var lowest = height;
        for (var column = 0; column < columns.count; column++)
        {
            columns[column] = liquid.vertices[column].position;
            if (columns[column] < lowest)
                lowest = columns[column] - ColliderThickness;
        }

        meshRenderer.Mesh.SetVertices(columns.vertices);
        collider.Offset = new Vector2(0, MathF.Max(0, lowest));
    }

    protected override void OnCreate()
    {
        columns.Prepare(meshRenderer.Mesh);
        collider.Size = new Vector2(width - 2 * ColliderEndGap, ColliderThickness);
    }

    protected override void OnPhysicsStep()
    {
        if (liquid.Step(currentHeight))
            UpdateCargo();
    }

    private void Settle(float level)
    {
        currentHeight = level;
        Array.Fill(liquid.vertices, new Liquid.Vertex { position = level });
        UpdateCargo();
    }
}
