/*
 * Keeps a disc a disc under any matrix by scaling its radius evenly. Building and reshaping share
 * TryReshape, which refuses a radius of zero, so a collider scaled down to nothing gets no shape.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Haulway.Engine.Physics;

/// <summary>A disc.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override Rect BoundsUnder(Matrix3x2 matrix) =>
        Rect.FromCenter(matrix.Translation, new Vector2(2 * RadiusUnder(matrix)));

    private protected override bool ContainsLocal(Vector2 point) => point.Length() <= Radius;

    private protected override Shape? BuildShape(Matrix3x2 matrix)
    {
        var circle = new CircleShape(Radius, density: 1);
        return TryReshape(circle, matrix) ? circle : null;
    }

    private protected override bool TryReshape(Shape shape, Matrix3x2 matrix)
    {
        shape.Radius = RadiusUnder(matrix);
        ((CircleShape)shape).Position = matrix.Translation.ToLibrary();
        return shape.Radius > 0;
    }

    /// <summary>
    /// The root of the determinant preserves the area: a scale of (4, 1) doubles the radius. Abs
    /// allows for mirroring, which makes the determinant negative.
    /// </summary>
    private float RadiusUnder(Matrix3x2 matrix) => Radius * MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
}
