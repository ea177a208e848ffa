using System.Numerics;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>A heap, as its vertices in its own space.</summary>
public sealed class LoadedLooseCargo : LoadedCargo
{
    [Saved] public Vector3[] vertices = [];

    public override bool CanHold(CargoData kind) => kind is LooseCargoData;
}
