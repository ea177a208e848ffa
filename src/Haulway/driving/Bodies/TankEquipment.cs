/*
 * Carries either a liquid or a powder by switching between two cargo behaviours, of which one is
 * active at a time. SetCargo picks the behaviour by the class of the cargo kind, dresses the
 * drain's particles to match and hands over the saved load. UnloadCargo then only sets a flag and
 * starts the particles; OnPhysicsStep takes the load out step by step and reports each portion,
 * until StopCargoUnloading or a stopped engine ends it. The hatches run on routines of their own,
 * independent of the drain.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>A closed tank for a liquid or a powder, filled through hatches on top and drained at the rear.</summary>
public sealed class TankEquipment : Equipment, ILooseCargoCapable
{
    /// <summary>
    /// Opening turns the hinge in the negative direction: 0 is shut and -100 fully open, so at 100
    /// degrees a second a full swing takes about one second.
    /// </summary>
    private const float HatchOpenDegrees = -100;
    private const float HatchDegreesPerSecond = 100;
    private const float HatchTorque = 100;

    private const float DropSize = 0.13f;
    private const float DropsPerSecond = 100;
    private const float JetRadius = 0.005f;
    private const float OutletRadius = 0.07f;

    private Rigidbody rigidbody = null!;
    private bool holdsPowder;
    private Action<float>? unloadedCallback;

    public override EquipmentType type => EquipmentType.Tank;

    public required ParticleSystem drainParticles { get; init; }

    /// <summary>The near side.</summary>
    public required SpriteRenderer[] spriteRenderers { get; init; }

    public required LiquidCargoBehaviour liquidCargo { get; init; }

    public required LooseCargoBehaviour looseCargo { get; init; }

    /// <summary>Whether the tank was ever given a kind of cargo; until then it holds neither liquid nor powder.</summary>
    public bool hasCargoKind { get; private set; }

    /// <summary>Whichever of the two was chosen last; the other is hidden.</summary>
    public ITankCargoBehaviour currentCargo => holdsPowder ? looseCargo : liquidCargo;

    public override float cargoAmount => currentCargo.amount;

    /// <summary>Whether the drain is open; it shuts when the engine stops.</summary>
    public bool isUnloading { get; private set; }

    /// <summary>
    /// Bulk cargo is counted in tonnes already, so amount and mass are the same number.
    /// </summary>
    public override float loadMass => cargoAmount;

    public override void SetCargo(CargoData? cargoData, LoadedCargo? cargoSave)
    {
        // A kind that is neither liquid nor dusty, or null, leaves the present contents as they
        // are. A snapshot of the wrong class becomes null through the cast, and the kind is then
        // set without a saved load.
        if (cargoData is LiquidCargoData liquid)
            SetLiquidCargo(liquid, cargoSave as LoadedLiquidCargo);
        else if (cargoData is DustyLooseCargoData powder)
            SetDustyLooseCargo(powder, cargoSave as LoadedLooseCargo);

        if (cargoSave is not null)
            Events.CargoLoaded?.Invoke();
    }

    public override void RemoveCargo() => currentCargo.Clear();

    public override void SetTransparency(bool isTransparent)
    {
        SetRenderersTransparency(isTransparent, spriteRenderers);

        // A load cut to the tank's shape is the dearest thing in a frame, and a closed shell hides all of it.
        foreach (var renderer in Object.GetAllInChildren<Renderer>(includeInactive: true))
        {
            // Inactive children are included because the cargo not in use is hidden; its renderers
            // must already have the right state when ChooseContents activates it.
            if (renderer.SortingOrder is BodyOrder.Inside or BodyOrder.Cargo or BodyOrder.Cutaway)
                renderer.Enabled = isTransparent;
        }
    }

    public override void SetEngineRunning(bool value)
    {
        base.SetEngineRunning(value);
        // A drain cut off here stays shut when the engine starts again, until UnloadCargo is
        // called anew.
        if (isUnloading && !value)
            StopCargoUnloading();
    }

    public void SetHatchOpened(bool isOpened)
    {
        // A routine still waiting from an earlier call would fight over the motor and could lock
        // the hatch at the wrong end.
        StopAllRoutines();
        foreach (var hinge in Object.GetAll<HingeJoint>())
        {
            StartRoutine(isOpened
                ? HatchRoutine(hinge, -HatchDegreesPerSecond, LimitState.AtLower, HatchOpenDegrees)
                : HatchRoutine(hinge, HatchDegreesPerSecond, LimitState.AtUpper, 0));
        }
    }

    /// <summary>Opens the drain, if the engine runs. The callback is told the tonnes drained in each physics step.</summary>
    public void UnloadCargo(Action<float>? unloadedCallback)
    {
        if (!isEngineRunning)
            return;

        this.unloadedCallback = unloadedCallback;
        isUnloading = true;
        drainParticles.Play();
    }

    public void StopCargoUnloading()
    {
        // Dropping the callback keeps a later drain from reporting to the previous listener.
        unloadedCallback = null;
        isUnloading = false;
        drainParticles.Stop();
    }

    protected override void OnCreate()
    {
        rigidbody = Object.Require<Rigidbody>();
        WeldToChassis(rigidbody);
        liquidCargo.AmountChanged += () => WeighBulkCargo(rigidbody);
        looseCargo.AmountChanged += _ => WeighBulkCargo(rigidbody);
        SetTransparency(false);
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        SetHatchOpened(false);
        base.OnEnable();
    }

    protected override void OnPhysicsStep()
    {
        if (!isUnloading || !drainParticles.IsPlaying)
            return;

        var drained = currentCargo.Decrease();
        unloadedCallback?.Invoke(drained);
    }

    private void SetLiquidCargo(LiquidCargoData cargoData, LoadedLiquidCargo? cargoSave)
    {
        // The choice comes first because currentCargo, and with it cargoAmount, follows the flag
        // set there.
        ChooseContents(isPowder: false);
        drainParticles.Pour(cargoData);
        drainParticles.Size = DropSize;
        drainParticles.Rate = DropsPerSecond;
        drainParticles.ShapeRadius = JetRadius;
        liquidCargo.SetCargoData(cargoData, cargoSave);
    }

    private void SetDustyLooseCargo(DustyLooseCargoData cargoData, LoadedLooseCargo? cargoSave)
    {
        ChooseContents(isPowder: true);
        drainParticles.Pour(cargoData);
        drainParticles.Material!.Color = Color.White;
        // Narrows the stream by half the largest grain, so that grains stay within the outlet: a
        // maxSize of 0.04 gives 0.07 - 0.02 = 0.05. From 0.14 upwards the result is held at 0.
        drainParticles.ShapeRadius = MathF.Max(0, OutletRadius - cargoData.particleParams.maxSize / 2);
        looseCargo.SetCargoData(cargoData, cargoSave);
    }

    /// <summary>
    /// Activates one behaviour and hides the other. Nothing takes hasCargoKind back, so a tank
    /// emptied by RemoveCargo still remembers its kind.
    /// </summary>
    private void ChooseContents(bool isPowder)
    {
        (hasCargoKind, holdsPowder) = (true, isPowder);
        looseCargo.Object.SetActive(isPowder);
        liquidCargo.Object.SetActive(!isPowder);
    }

    private static IEnumerable<Wait> HatchRoutine(HingeJoint hinge, float speed, LimitState target, float lockDegrees)
    {
        // The limits are widened first, since a hatch at rest is locked with both limits equal and
        // could not turn. Once it reaches the target end, the motor stops and the limits close on
        // that angle: -100 and -100 for open, 0 and 0 for shut.
        hinge.Limits = new JointLimits(HatchOpenDegrees, 0);
        hinge.Motor = new JointMotor(speed, HatchTorque);
        yield return Wait.Until(() => hinge.LimitState == target);
        hinge.Motor = new JointMotor(0, HatchTorque);
        hinge.Limits = new JointLimits(lockDegrees, lockDegrees);
    }
}
