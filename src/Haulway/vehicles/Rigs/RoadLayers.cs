using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>The physics layers of a drive, and which of them meet.</summary>
public static class RoadLayers
{
    public const string Terrain = "Terrain";

    /// <summary>The chassis of a truck or a trailer.</summary>
    public const string Vehicle = "Vehicle";

    public const string Wheel = "Wheel";

    /// <summary>The tipper, tank or flatbed on a chassis.</summary>
    public const string Equipment = "Equipment";

    public const string Cargo = "Cargo";

    /// <summary>Belts and yard walls, which stop cargo and which trucks drive through.</summary>
    public const string CargoBlock = "CargoBlock";

    /// <summary>The crane grab's beam, which comes down on the pieces, the beds and the ground, and passes a cab by.</summary>
    public const string GrabHead = "GrabHead";

    /// <summary>
    /// The tips of the grab's tines. They pass in front of and behind a piece, so they go down beside it, but they stand on a bed
    /// or the ground.
    /// </summary>
    public const string GrabTines = "GrabTines";

    public static void Register()
    {
        // Seen from the side the parts of a rig overlap, though they lie beside each other.
        KeepApart(Vehicle, from: [Vehicle, Wheel, Equipment]);
        KeepApart(Wheel, from: [Wheel, Equipment, Cargo]);
        KeepApart(Equipment, from: [Equipment]);
        KeepApart(CargoBlock, from: [Vehicle, Wheel, Equipment]);
        KeepApart(GrabHead, from: [Vehicle, Wheel, CargoBlock, GrabHead, GrabTines]);
        KeepApart(GrabTines, from: [Vehicle, Wheel, CargoBlock, Cargo, GrabTines]);
    }

    private static void KeepApart(string layer, string[] from)
    {
        foreach (var other in from)
            PhysicsWorld.KeepLayersApart(layer, other);
    }
}
