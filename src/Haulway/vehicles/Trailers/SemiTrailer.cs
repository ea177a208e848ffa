/*
 * Places and hitches a trailer by the coupling equipment of the truck, whose own joint holds the
 * kingpin.
 */
using Haulway.Driving;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>A trailer whose nose rests on the truck's fifth wheel.</summary>
public sealed class SemiTrailer : Trailer
{
    public override TrailerType type => TrailerType.Semi;

    protected override float PositionXBehind(VehicleController truck)
    {
        var plate = CouplingOf(truck);
        // With the plate at x 10, its anchor at 0.5 and the kingpin at 4, the trailer's origin
        // goes to 6.5.
        return plate.Transform.Position.X + plate.trailerJoint.Anchor.X - jointConnectedAnchor.X;
    }

    protected override void HitchTo(VehicleController truck)
    {
        var plate = CouplingOf(truck);
        plate.trailerJoint.ConnectedAnchor = jointConnectedAnchor;
        // The plate is levelled before the joint is enabled, and its hinge is unblocked only once
        // the joint holds the trailer.
        plate.Transform.Rotation = 0;
        plate.trailerJoint.ConnectedBody = Object.Require<Rigidbody>();
        plate.trailerJoint.Enabled = true;
        plate.UnblockHingeJoint();
    }

    private CouplingEquipment CouplingOf(VehicleController truck) =>
        truck.GetEquipment<CouplingEquipment>()
        ?? throw new InvalidOperationException($"{data.Name} needs a truck with a coupling.");
}
