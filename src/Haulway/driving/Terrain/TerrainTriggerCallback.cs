using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Driving;

/// <summary>Reports the truck driving into the start or the finish of the road.</summary>
public sealed class TerrainTriggerCallback : Component, ITriggerListener
{
    public Action? action { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Tags.Vehicle)
            action?.Invoke();
    }
}
