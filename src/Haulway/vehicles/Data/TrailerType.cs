namespace Haulway.Vehicles;

public enum TrailerType
{
    /// <summary>Rests on the truck's coupling body.</summary>
    Semi,

    /// <summary>Hangs on the truck's hitch by a drawbar.</summary>
    Full,
}
