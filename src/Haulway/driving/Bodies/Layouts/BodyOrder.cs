namespace Haulway.Driving;

/// <summary>The sorting orders of a body's parts and its cargo: in front of the rig's own layers, behind its wheels.</summary>
internal static class BodyOrder
{
    public const int Ram = 10;
    public const int Inside = 11;
    public const int Stream = 12;
    public const int Cargo = 13;

    /// <summary>The first of the near side's layers.</summary>
    public const int Side = 14;

    public const int Fittings = 17;

    /// <summary>The parts of a place that cargo disappears behind.</summary>
    public const int PlaceFront = 18;
}
