using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>A trailer that hangs on the truck's hitch by a drawbar.</summary>
public sealed class FullTrailer : Trailer
{
    /// <summary>The drawbar, or the trailer itself where the bar is rigid.</summary>
    public required Rigidbody jointRigidbody { get; init; }

    public override TrailerType type => TrailerType.Full;

    protected override float PositionXBehind(VehicleController truck)
    {
        var hitch = truck.trailerJoint;
        var drawbarX = jointRigidbody.Object == Object ? 0 : jointRigidbody.Transform.LocalPosition.X;
        return hitch.Transform.Position.X + hitch.Anchor.X - drawbarX - jointConnectedAnchor.X;
    }

    protected override void HitchTo(VehicleController truck)
    {
        var hitch = truck.trailerJoint;
        hitch.ConnectedBody = jointRigidbody;
        hitch.ConnectedAnchor = jointConnectedAnchor;
        hitch.Enabled = true;
    }
}
