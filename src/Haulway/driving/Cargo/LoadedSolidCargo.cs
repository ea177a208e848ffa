using System.Numerics;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>Pieces, as their local poses on the bed.</summary>
public sealed class LoadedSolidCargo : LoadedCargo
{
    [Saved] public Vector3[] positions = [];
    [Saved] public Quaternion[] rotations = [];
    [Saved] public bool isBoardOpened;

    public LoadedSolidCargo()
    {
    }

    public LoadedSolidCargo(int id, FlatbedEquipment body) : base(id, body)
    {
        // Measured from the bed, since the pieces are not its children while the crane works.
        var pieces = body.loadedCargoes.Select(piece => piece.Transform).ToList();
        positions = [.. pieces.Select(piece => new Vector3(body.Transform.ToLocal(piece.Position), 0))];
        rotations = [.. pieces.Select(piece => ToQuaternion(piece.Rotation - body.Transform.Rotation))];
        isBoardOpened = body.isBoardOpened;
    }

    /// <summary>Each piece's position and its rotation in degrees.</summary>
    public IEnumerable<(Vector2 Position, float Rotation)> Poses() =>
        positions.Zip(rotations, (position, rotation) => (position.AsVector2(), ToDegrees(rotation)));

    public override bool CanHold(CargoData kind) => kind is SolidCargoData;

    private static Quaternion ToQuaternion(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    private static float ToDegrees(Quaternion rotation) => float.RadiansToDegrees(2 * MathF.Atan2(rotation.Z, rotation.W));
}
