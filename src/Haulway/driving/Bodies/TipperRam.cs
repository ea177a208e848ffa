using System.Numerics;
using Haulway.Engine;

namespace Haulway.Driving;

/// <summary>Stretches the picture of a tipper's cylinder from its foot on the chassis to its head on the bed.</summary>
public sealed class TipperRam : Component
{
    public required Transform bed { get; init; }

    /// <summary>In the bed's space.</summary>
    public required Vector2 head { get; init; }

    /// <summary>How long the picture is before it is stretched.</summary>
    public required float drawnLength { get; init; }

    public void Stretch()
    {
        Matrix3x2.Invert(Transform.Parent!.DrawnMatrix, out var toChassis);
        var reach = Vector2.Transform(head, bed.DrawnMatrix * toChassis) - Transform.LocalPosition;
        Transform.LocalRotation = Maths.SignedAngle(Vector2.UnitX, reach);
        Transform.LocalScale = new Vector2(reach.Length() / drawnLength, 1);
    }

    protected override void OnEnable() => Stretch();

    protected override void OnLateFrame() => Stretch();
}
