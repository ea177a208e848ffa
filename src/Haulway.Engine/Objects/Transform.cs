using System.Numerics;

namespace Haulway.Engine;

/// <summary>Where an object is: position, rotation in degrees anticlockwise, and scale, with y up.</summary>
/// <remarks>
/// Game code sets local poses and the world pose follows. For a body it is the other way round: the physics sets the world pose,
/// which then stays put while bodies above it move, and the local pose is worked out when someone asks.
/// </remarks>
public sealed class Transform : Entity
{
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private bool isLocalStale;

    private Matrix3x2 worldMatrix;
    private float worldRotation;
    private Vector2 worldScale;
    private bool isWorldStale = true;

    private bool isSimulated;
    private long simulatedInStep;
    private Vector2 previousPosition;
    private float previousRotation;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent => Object.Parent?.Transform;

    public override bool IsGone => Object.IsGone;

    public Vector2 LocalPosition
    {
        get => WithLocalPose().localPosition;
        set => SetLocalPose(value, LocalRotation, localScale);
    }

    public float LocalRotation
    {
        get => WithLocalPose().localRotation;
        set => SetLocalPose(LocalPosition, value, localScale);
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => SetLocalPose(LocalPosition, LocalRotation, value);
    }

    public Vector2 Position
    {
        get => WithWorldPose().worldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => WithWorldPose().worldRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector2 Scale => WithWorldPose().worldScale;

    public Matrix3x2 LocalMatrix => Compose(LocalPosition, LocalRotation, localScale);

    /// <summary>From local to world space, as of the last physics step. Rules read this pose.</summary>
    public Matrix3x2 WorldMatrix => WithWorldPose().worldMatrix;

    /// <summary>The pose to show: between the last two physics steps for a body and for whatever rides on one.</summary>
    public Matrix3x2 DrawnMatrix
    {
        get
        {
            if (NearestSimulated() is not { } body || body.simulatedInStep != Time.StepCount)
                return WorldMatrix;
            if (body != this)
                return LocalMatrix * Parent!.DrawnMatrix;
            return Compose(Vector2.Lerp(previousPosition, Position, Time.StepBlend), DrawnRotation, worldScale);
        }
    }

    public Vector2 DrawnPosition => DrawnMatrix.Translation;

    public float DrawnRotation => NearestSimulated() is { } body && body.simulatedInStep == Time.StepCount
        ? Rotation - Maths.DeltaAngle(body.previousRotation, body.worldRotation) * (1 - Time.StepBlend)
        : Rotation;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public Vector2 ToLocal(Vector2 worldPoint)
    {
        // The offset is taken first, which keeps the precision far from the origin.
        var offset = worldPoint - Position;
        return Matrix3x2.Invert(worldMatrix with { Translation = default }, out var inverse)
            ? Vector2.Transform(offset, inverse)
            : default;
    }

    /// <summary>For the physics: this step's world pose of a body. Bodies below it are not carried along.</summary>
    public void SetSimulatedPose(Vector2 position, float rotation)
    {
        (previousPosition, previousRotation) = (Position, worldRotation);
        (isSimulated, simulatedInStep, isLocalStale) = (true, Time.StepCount, true);
        worldMatrix = Compose(position, rotation, worldScale);
        worldRotation = rotation;
        InvalidateRiders();
    }

    /// <summary>For the physics: the object has lost its body and rides on its parent again.</summary>
    public void EndSimulation() => WithLocalPose().isSimulated = false;

    /// <summary>Fixes the local poses in this tree, so that a move from above carries all of it along.</summary>
    internal void SettleLocalPoses()
    {
        EndSimulation();
        for (var i = 0; i < Object.Children.Count; i++)
            Object.Children[i].Transform.SettleLocalPoses();
    }

    internal void KeepWorldPose(Vector2 position, float rotation, Vector2 scale)
    {
        DeriveLocalPose(position, rotation);
        localScale = scale / (Parent?.Scale ?? Vector2.One);
    }

    internal void NotifyMoved() => NotifyMoved(this);

    private void NotifyMoved(Transform source)
    {
        isWorldStale = true;
        for (var i = 0; i < Object.Children.Count; i++)
            Object.Children[i].Transform.NotifyMoved(source);
        for (var i = 0; i < Object.Components.Count; i++)
            (Object.Components[i] as ITransformListener)?.OnMoved(source);
    }

    private void SetLocalPose(Vector2 position, float rotation, Vector2 scale)
    {
        if (position == localPosition && rotation == localRotation && scale == localScale)
            return;
        SettleLocalPoses();
        (localPosition, localRotation, localScale) = (position, rotation, scale);
        NotifyMoved();
    }

    private void InvalidateRiders()
    {
        for (var i = 0; i < Object.Children.Count; i++)
        {
            var child = Object.Children[i].Transform;
            if (child.isSimulated)
            {
                child.isLocalStale = true;
                continue;
            }
            child.isWorldStale = true;
            child.InvalidateRiders();
        }
    }

    private Transform? NearestSimulated() => isSimulated ? this : Parent?.NearestSimulated();

    private Transform WithLocalPose()
    {
        if (isLocalStale)
            DeriveLocalPose(worldMatrix.Translation, worldRotation);
        return this;
    }

    private void DeriveLocalPose(Vector2 position, float rotation)
    {
        localPosition = Parent?.ToLocal(position) ?? position;
        localRotation = rotation - (Parent?.Rotation ?? 0);
        isLocalStale = false;
    }

    private Transform WithWorldPose()
    {
        if (!isWorldStale)
            return this;
        var parent = Parent?.WithWorldPose();
        worldMatrix = parent is null ? LocalMatrix : LocalMatrix * parent.worldMatrix;
        worldRotation = localRotation + (parent?.worldRotation ?? 0);
        worldScale = localScale * (parent?.worldScale ?? Vector2.One);
        isWorldStale = false;
        return this;
    }

    private static Matrix3x2 Compose(Vector2 position, float rotation, Vector2 scale)
    {
        var (sin, cos) = rotation == 0 ? (0, 1) : MathF.SinCos(rotation * Maths.DegreesToRadians);
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }
}
