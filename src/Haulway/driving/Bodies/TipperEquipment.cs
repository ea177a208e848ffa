using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>A bed that holds a heap and tips it out backwards, under a swinging tailgate.</summary>
public sealed class TipperEquipment : Equipment, ILooseCargoCapable
{
    public const float MaxTiltDegrees = 60;

    private const float TiltDegreesPerSecond = 5;
    private const float RamTorque = 100_000;
    private const float PouringTiltDegrees = 5;

    // The stream is as deep as the heap at the tailgate, and its grains shrink to dust as that end runs out.
    private const float FullStreamDepth = 0.2f;
    private const float DustSize = 0.03f;
    private const float MinStreamWidth = 0.01f;
    private const float MaxStreamWidth = 0.1f;

    private static readonly JointLimits BoardSwungOpen = new(-45, -5);
    private static readonly JointLimits BoardSwingingShut = new(-45, 0);

    private HingeJoint hingeJoint = null!;
    private Rigidbody rigidbody = null!;
    private CargoData.ParticleParams particleParams;
    private Action<float>? unloadedCallback;

    public override EquipmentType type => EquipmentType.Tipper;

    /// <summary>What the bed turns about, in its own space.</summary>
    public required Vector2 connectedAnchor { get; init; }

    public required HingeJoint boardHingeJoint { get; init; }

    /// <summary>The near side and the tailgate.</summary>
    public required SpriteRenderer[] spriteRenderers { get; init; }

    /// <summary>The stream at the tailgate.</summary>
    public required ParticleSystem particles { get; init; }

    public required LooseCargoBehaviour looseCargo { get; init; }

    public override float cargoAmount => looseCargo.amount;

    public override float loadMass => cargoAmount;

    /// <summary>Where in the world the cargo leaves the bed.</summary>
    public Vector2 cargoDropPoint => particles.Transform.Position;

    public float tiltDegrees => hingeJoint.Angle;

    public bool isUnloading { get; private set; }

    public override void SetCargo(CargoData? cargoData, LoadedCargo? cargoSave)
    {
        if (cargoData is not LooseCargoData kind)
            return;

        looseCargo.SetCargoData(kind, cargoSave as LoadedLooseCargo);
        // The stream pours with the kind's own material, shared by every bed that carries the kind, so the picture that the
        // latest refresh fitted is the one that all of them show.
        particles.Pour(kind);
        particleParams = kind.particleParams;
        RefreshParticles();
        if (cargoSave is not null)
            Events.CargoLoaded?.Invoke();
    }

    public override void RemoveCargo() => looseCargo.Clear();

    public override void SetTransparency(bool isTransparent) => SetRenderersTransparency(isTransparent, spriteRenderers);

    public override void SetEngineRunning(bool value)
    {
        base.SetEngineRunning(value);
        if (isUnloading && value)
            Lift();
    }

    /// <summary>Tips the bed, if the engine runs. The callback is told the tonnes poured in each physics step.</summary>
    public void UnloadCargo(Action<float>? unloadedCallback)
    {
        if (!isEngineRunning)
            return;

        this.unloadedCallback = unloadedCallback;
        isUnloading = true;
        Lift();
    }

    /// <summary>Lowers the bed, if the engine runs.</summary>
    public void StopCargoUnloading()
    {
        if (!isEngineRunning)
            return;

        ForgetUnloading();
        Lower();
    }

    /// <summary>Drops the bed onto the frame and latches the tailgate.</summary>
    public void ResetPosition()
    {
        StopAllRoutines();
        Latch();
    }

    public void Lift()
    {
        if (hingeJoint.LimitState == LimitState.AtUpper || !isEngineRunning)
            return;

        StopAllRoutines();
        StartRoutine(LiftRoutine());
    }

    public void Lower()
    {
        StopAllRoutines();
        StartRoutine(LowerRoutine());
    }

    protected override void OnCreate()
    {
        rigidbody = Object.Require<Rigidbody>();
        hingeJoint = FindChassis().Add(new HingeJoint
        {
            ConnectedBody = rigidbody,
            Anchor = anchor,
            ConnectedAnchor = connectedAnchor,
            UseMotor = true,
            UseLimits = true,
        });
        Latch();
        rigidbody.CenterOfMass = Vector2.Zero;
        looseCargo.AmountChanged += _ => WeighBulkCargo(rigidbody);
        base.OnCreate();
    }

    protected override void OnPhysicsStep()
    {
        if (!isUnloading || hingeJoint.Angle <= PouringTiltDegrees)
            return;

        var poured = looseCargo.DecreaseByAngle();
        particles.IsPlaying = poured > 0;
        unloadedCallback?.Invoke(poured);
        RefreshParticles();
        if (cargoAmount == 0)
            StopCargoUnloading();
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // An unloading left unfinished must not start again when the engine next does, out on the road.
        ForgetUnloading();
        ResetPosition();
    }

    private void ForgetUnloading()
    {
        unloadedCallback = null;
        isUnloading = false;
        particles.Stop();
    }

    private IEnumerable<Wait> LiftRoutine()
    {
        SetMotorSpeed(TiltDegreesPerSecond);
        SetMaxLimit(MaxTiltDegrees);
        boardHingeJoint.Limits = BoardSwungOpen;
        yield return Wait.Until(() => hingeJoint.LimitState == LimitState.AtUpper || !isEngineRunning);
        SetMotorSpeed(0);
    }

    private IEnumerable<Wait> LowerRoutine()
    {
        SetMotorSpeed(-TiltDegreesPerSecond);
        boardHingeJoint.Limits = BoardSwingingShut;
        yield return Wait.Until(() => hingeJoint.LimitState is LimitState.AtLower or LimitState.Locked || !isEngineRunning);
        Latch();
    }

    private void Latch()
    {
        SetMotorSpeed(0);
        SetMaxLimit(0);
        boardHingeJoint.Limits = new JointLimits(0, 0);
    }

    private void SetMaxLimit(float value) => hingeJoint.Limits = new JointLimits(0, value);

    private void SetMotorSpeed(float value) => hingeJoint.Motor = new JointMotor(value, RamTorque);

    private void RefreshParticles()
    {
        var heapEnd = looseCargo.GetFirstVertexLocalPosition();
        var fullness = heapEnd.Y / FullStreamDepth;
        particles.Size = new FloatRange(
            Maths.Lerp(DustSize, particleParams.minSize, fullness), Maths.Lerp(DustSize, particleParams.maxSize, fullness));
        particles.Transform.LocalPosition = heapEnd with { Y = heapEnd.Y / 2 };
        particles.ShapeSize = heapEnd with { X = Maths.Clamp(heapEnd.Y, MinStreamWidth, MaxStreamWidth) };
        particles.FitPicture();
    }
}
