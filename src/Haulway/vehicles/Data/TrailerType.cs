namespace Haulway.Vehicles;

/// <summary>How a trailer is joined to its truck.</summary>
public enum TrailerType
{
    /// <summary>Rests on the truck's coupling body.</summary>
    Semi,

    /// <summary>Hangs on the truck's hitch by a drawbar.</summary>
    Full,
}
