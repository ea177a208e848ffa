using Haulway.Engine;

namespace Haulway.Services;

/// <summary>
/// Brings up the bank's button once the remote configuration has switched purchasing on. Opened any earlier, the bank would
/// settle on having no store for the rest of the run.
/// </summary>
public sealed class BankEntrance : Component
{
    public required SceneObject button { private get; init; }

    protected override void OnFrame() => button.SetActive(RemoteConfig.isAndroidPurchasingEnabled);
}
