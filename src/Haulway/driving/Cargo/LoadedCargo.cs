using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>A saved snapshot of the cargo in one body.</summary>
public abstract class LoadedCargo
{
    /// <summary>The cargo kind; 0 marks an empty record.</summary>
    [Saved] public int id;

    /// <summary>Tonnes, or pieces of solid cargo.</summary>
    [Saved] public float amount;

    /// <summary>Tonnes.</summary>
    [Saved] public float mass;

    /// <summary>Whether this is the class of snapshot that the kind is saved in.</summary>
    public abstract bool CanHold(CargoData kind);
}
