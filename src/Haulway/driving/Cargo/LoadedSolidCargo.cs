using System.Numerics;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>Pieces, as their local poses on the bed.</summary>
public sealed class LoadedSolidCargo : LoadedCargo
{
    [Saved] public Vector3[] positions = [];
    [Saved] public Quaternion[] rotations = [];
    [Saved] public bool isBoardOpened;

    public override bool CanHold(CargoData kind) => kind is SolidCargoData;
}
