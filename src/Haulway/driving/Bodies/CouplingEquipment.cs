using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>The rocking plate of a fifth wheel. Its parent object is the base it is hinged on.</summary>
public sealed class CouplingEquipment : Equipment
{
    public override EquipmentType type => EquipmentType.Coupling;

    /// <summary>Holds the semi-trailer; switched off until one hitches on.</summary>
    public required FixedJoint trailerJoint { get; init; }

    /// <summary>Lets the plate rock with the semi-trailer. Until then it is held level.</summary>
    public void UnblockHingeJoint() => Object.GetInParents<HingeJoint>()!.UseLimits = false;

    protected override void OnCreate() => WeldToChassis(Object.Parent!.Require<Rigidbody>());
}
