using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Haulway.Engine.Physics;

/// <summary>Adds up shapes of even density, to find where a body's mass lies and how far it is spread.</summary>
internal struct MassSpread
{
    private float area;
    private Vector2 moment;
    private float inertiaAboutOrigin;

    public readonly Vector2 Center => area > 0 ? moment / area : Vector2.Zero;

    /// <summary>A body without a solid shape turns like a ring of one metre's radius.</summary>
    public readonly float InertiaPerMass => area > 0 ? inertiaAboutOrigin / area - Center.LengthSquared() : 1;

    public void Add(MassData shape)
    {
        area += shape.Mass;
        moment += shape.Centroid.ToEngine() * shape.Mass;
        inertiaAboutOrigin += shape.Inertia;
    }
}
