using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Makes a truck from its <c>rig.yaml</c>, geared for the transmission that is fitted.</summary>
internal static class TruckLayout
{
    // More than any engine gives, so that wheels which are tied together never slip against each other.
    private const float LockedTorque = 5000;

    public static SceneObject Create(VehicleData data)
    {
        var (rig, file, paint) = (RigLayouts.RigOf(data), RigLayouts.FileOf(data), RigLayouts.PaintOf(data));
        var builder = new RigBuilder(VehicleController.ObjectName, rig, file, paint, RigArt.TruckLayers);
        builder.PreloadSprings();
        CheckFit(data.transmission, builder.Wheels.Count, file);
        AddDifferentialLocks(data.transmission.differentials, builder.Wheels);
        if (rig.track is { } track)
        {
            // The belt makes every road wheel turn with its neighbour.
            for (var i = 1; i < builder.Wheels.Count; i++)
                Tie(builder.Wheels[i - 1], builder.Wheels[i], isOn: true);
            TrackLayout.Add(builder, track);
        }

        var truck = builder.Root;
        truck.Tag = Tags.Vehicle;
        var hitch = truck.Add(new HingeJoint { Anchor = rig.hitch, Enabled = false });
        truck.Add(new VehicleController { data = data, centerOfMass = rig.centerOfMass, material = paint, trailerJoint = hitch });
        return truck;
    }

    private static void CheckFit(TransmissionData transmission, int wheelCount, string file)
    {
        if (transmission.wheels.Length != wheelCount)
            throw Misfit($"{transmission.wheels.Length} wheels, as {transmission.Name} has");

        if (!transmission.differentials.All(d => AreTwoWheels(d.wheelIndexA, d.wheelIndexB)))
            throw Misfit($"each differential of {transmission.Name} to join two of the wheels");

        ContentException Misfit(string expected) =>
            ContentFolder.Error(file, [nameof(RigDefinition.axles)], $"expected {expected}");

        bool AreTwoWheels(int a, int b) => a != b && Math.Min(a, b) >= 0 && Math.Max(a, b) < wheelCount;
    }

    /// <summary>A wheel has one lock: towards its partner in the differential it leads, or else in one it follows.</summary>
    private static void AddDifferentialLocks(DifferentialData[] differentials, List<Rigidbody> wheels)
    {
        var leading = differentials.Select(d => (wheel: d.wheelIndexA, partner: d.wheelIndexB));
        var following = differentials.Select(d => (wheel: d.wheelIndexB, partner: d.wheelIndexA));
        foreach (var (wheel, partner) in leading.Concat(following).DistinctBy(pair => pair.wheel))
            Tie(wheels[wheel], wheels[partner], isOn: false);
    }

    private static void Tie(Rigidbody wheel, Rigidbody partner, bool isOn) =>
        wheel.Object.Add(new FrictionJoint { ConnectedBody = partner, MaxTorque = LockedTorque, Enabled = isOn });
}
