namespace Haulway.Driving;

/// <summary>The kind of body on a truck or trailer.</summary>
public enum EquipmentType
{
    None,

    /// <summary>Carries nothing itself; a semi-trailer rests on it.</summary>
    Coupling,

    /// <summary>Loose cargo.</summary>
    Tipper,

    /// <summary>Solid pieces.</summary>
    Flatbed,

    /// <summary>Liquid and dusty cargo.</summary>
    Tank,
}
