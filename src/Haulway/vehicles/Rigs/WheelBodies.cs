using Haulway.Engine.Physics;

namespace Haulway.Vehicles;

/// <summary>Reads a body as the wheel that it is.</summary>
internal static class WheelBodies
{
    public static float WheelRadius(this Rigidbody wheel) => wheel.Object.Require<CircleCollider>().Radius;
}
