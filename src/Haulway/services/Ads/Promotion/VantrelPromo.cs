using Haulway.Engine;
using Haulway.Engine.Platform;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>The panel of our other games, whose buttons open their store pages.</summary>
public sealed class VantrelPromo : Component
{
    internal SceneObject _openButtonObject = null!;

    public required Deployment.OtherGame[] _links { private get; init; }

    public void OnButtonClick(int linkIndex)
    {
        var link = _links[linkIndex];
        var url = Device.Platform switch
        {
            PlatformKind.IPhone => link.appStoreUrl,
            PlatformKind.Android => link.googlePlayUrl,
            PlatformKind.Web => link.yandexGamesUrl,
            _ => null,
        };
        if (url is not null)
            Device.OpenLink(url);
    }

    // The garage is usually built before the configuration has arrived.
    protected override void OnFrame() => _openButtonObject.SetActive(RemoteConfig.isVantrelButtonEnabled);
}
