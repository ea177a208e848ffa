using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace Haulway.Engine.Physics;

/// <summary>Converts between our vectors and the physics library's.</summary>
internal static class LibraryUnits
{
    public static Aether.Common.Vector2 ToLibrary(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this Aether.Common.Vector2 vector) => new(vector.X, vector.Y);
}
