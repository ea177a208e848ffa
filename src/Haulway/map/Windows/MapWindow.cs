using Haulway.Engine;

namespace Haulway.WorldMap;

/// <summary>A window over the map, which holds the map still while it is shown.</summary>
public abstract class MapWindow : Component
{
    public event Action<bool>? activeChanged;

    public void Hide() => Object.SetActive(false);

    protected override void OnEnable() => activeChanged?.Invoke(true);

    protected override void OnDisable() => activeChanged?.Invoke(false);
}
