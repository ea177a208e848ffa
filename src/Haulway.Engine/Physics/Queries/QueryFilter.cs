namespace Haulway.Engine.Physics;

/// <summary>Which colliders a query looks at.</summary>
internal readonly record struct QueryFilter(int LayerMask, bool WithTriggers)
{
    public bool Accepts(Collider collider) =>
        (LayerMask & (1 << collider.LayerIndex)) != 0 && (WithTriggers || !collider.IsTrigger);
}
