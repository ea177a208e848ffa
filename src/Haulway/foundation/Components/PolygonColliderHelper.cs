using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>An authoring aid that complains when it has been left in a shipped layout.</summary>
public sealed class PolygonColliderHelper : Component
{
    protected override void OnCreate() => Log.Warning($"{this} need to be deleted!");
}
