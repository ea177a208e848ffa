using Haulway.Vehicles;

namespace Haulway.Driving;

/// <summary>The sorting orders of a body's parts and its cargo: in front of the rig's own layers, behind its wheels.</summary>
internal static class BodyOrder
{
    public const int Ram = RigOrder.Body;
    public const int Inside = RigOrder.Body + 1;
    public const int Stream = RigOrder.Body + 2;
    public const int Cargo = RigOrder.Body + 3;

    /// <summary>The first of the near side's layers.</summary>
    public const int Side = RigOrder.Body + 4;

    public const int Cutaway = RigOrder.Body + 6;
    public const int Fittings = RigOrder.Body + 7;

    /// <summary>The parts of a place that cargo disappears behind.</summary>
    public const int PlaceFront = RigOrder.Body + 8;
}
