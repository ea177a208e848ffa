using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Vehicles;

namespace Haulway.Driving;

/// <summary>The body on a truck or a trailer: what carries the cargo, or couples the semi-trailer that does.</summary>
public abstract class Equipment : Component
{
    /// <summary>A rigid body's mass for each tonne it stands for.</summary>
    public const float MassPerTonne = 10;

    /// <summary>A body's own weight is counted in with its chassis; this is only what the solver needs.</summary>
    protected const float EmptyMass = 1;

    private const float TransparentAlpha = 0.5f;

    public event Action<CargoAmountChangedEventArgs>? CargoAmountChanged;

    public abstract EquipmentType type { get; }

    /// <summary>The point of the chassis at which the body is held.</summary>
    public Vector2 anchor { get; init; }

    /// <summary>Tonnes of loose or liquid cargo, or the number of solid pieces.</summary>
    public virtual float cargoAmount => 0;

    /// <summary>Tonnes.</summary>
    public virtual float loadMass => 0;

    /// <summary>Tipping and pumping are driven by the truck's engine.</summary>
    protected bool isEngineRunning { get; private set; }

    /// <summary>Readies the body for a kind of cargo and, given a saved load, puts that load back.</summary>
    public virtual void SetCargo(CargoData? cargoData, LoadedCargo? cargoSave)
    {
    }

    public virtual void RemoveCargo()
    {
    }

    /// <summary>Lets the player see the cargo through the near side.</summary>
    public virtual void SetTransparency(bool isTransparent)
    {
    }

    public virtual void SetEngineRunning(bool value) => isEngineRunning = value;

    protected override void OnCreate() => Transform.LocalRotation = 0;

    protected override void OnEnable() => OnCargoAmountChanged();

    protected override void OnStart() => OnCargoAmountChanged();

    protected override void OnDisable() => SetTransparency(false);

    protected void OnCargoAmountChanged() => CargoAmountChanged?.Invoke(new CargoAmountChangedEventArgs(cargoAmount, loadMass));

    /// <summary>Tells the listeners of a new amount of bulk cargo and makes the rig feel its weight.</summary>
    protected void WeighBulkCargo(Rigidbody rigidbody)
    {
        OnCargoAmountChanged();
        rigidbody.Mass = MathF.Max(EmptyMass, MassPerTonne * loadMass);
    }

    protected FixedJoint WeldToChassis(Rigidbody rigidbody) =>
        FindChassis().Add(new FixedJoint { ConnectedBody = rigidbody, Anchor = anchor });

    /// <summary>The object the body is joined to: a sub-frame made for it, or else the truck or trailer itself.</summary>
    protected SceneObject FindChassis()
    {
        for (var ancestor = Object.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.FindChild("EquipmentChassis") is { } subFrame)
                return subFrame;
            if (ancestor.Name is VehicleController.ObjectName or Trailer.ObjectName)
                return ancestor;
        }

        throw new InvalidOperationException($"{Object} is on neither a truck nor a trailer.");
    }

    protected static void SetRenderersTransparency(bool isTransparent, SpriteRenderer[] spriteRenderers)
    {
        foreach (var renderer in spriteRenderers)
            renderer.Color = renderer.Color.WithAlpha(isTransparent ? TransparentAlpha : 1);
    }
}
