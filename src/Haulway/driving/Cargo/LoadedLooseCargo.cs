/*
 * Saves a heap by copying its vertices out of the body's loose cargo, beside the base record's id,
 * amount and mass.
 */
using System.Numerics;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>A heap, as its vertices in its own space.</summary>
public sealed class LoadedLooseCargo : LoadedCargo
{
    [Saved] public Vector3[] vertices = [];

    public LoadedLooseCargo()
    {
    }

    /// <summary>
    /// The cast fails for a body without loose cargo. Heaps are flat, so Z is 0.
    /// </summary>
    public LoadedLooseCargo(int id, Equipment body) : base(id, body) =>
        vertices = [.. ((ILooseCargoCapable)body).looseCargo.GetVertices().Select(vertex => new Vector3(vertex, 0))];

    /// <summary>
    /// Dusty kinds pass too, as they derive from LooseCargoData.
    /// </summary>
    public override bool CanHold(CargoData kind) => kind is LooseCargoData;
}
