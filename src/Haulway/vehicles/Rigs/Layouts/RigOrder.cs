namespace Haulway.Vehicles;

/// <summary>The sorting orders of a rig's parts, from back to front.</summary>
public static class RigOrder
{
    public const int Drawbar = -1;

    /// <summary>The first of the layers of the frame and the cab.</summary>
    public const int Chassis = 0;

    public const int Bogie = 9;

    /// <summary>The first of those of the body and its cargo.</summary>
    public const int Body = 10;

    public const int Wheel = 40;
    public const int Track = 41;
}
