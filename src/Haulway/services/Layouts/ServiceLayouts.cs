using Haulway.Engine;
using Haulway.Engine.Platform;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Vantrel.Analytics;

namespace Haulway.Services;

/// <summary>What the services add to the game's resources and scenes.</summary>
public static class ServiceLayouts
{
    private const int TargetAge = 18;

    public static void Register()
    {
        Resources.RegisterTemplate(SocialPlatformInitializer.TemplatePath, SignInLayouts.Status);
        Resources.RegisterTemplate(SavedGamesConflictDialog.TemplatePath, SignInLayouts.Conflict);
        Resources.RegisterTemplate(SocialPlatformAuthenticationConsent.TemplatePath, SignInLayouts.Consent);
        Resources.RegisterTemplate(SocialLeaderboardWindow.TemplatePath, GameServicesLayouts.Leaderboard);
    }

    /// <summary>The objects that the start-up scene leaves behind for the whole run.</summary>
    public static void AddLastingServices(Scene scene)
    {
        var settings = Deployment.current;
        scene.Add("RemoteConfig").Add(new RemoteConfig
        {
            _enabledPlatforms = [PlatformKind.Android, PlatformKind.IPhone, PlatformKind.Editor],
            _url = settings.remoteConfigUrl,
            _requestParameters = [new("app", settings.packageId), new("version", Application.Version)],
        });
        scene.Add("Analytics").Add<Analytics>();

        var ads = new SceneObject("AdsManager");
        ads.AddChild(PromotionLayouts.Video(out var crossPromo));
        ads.Add(new AdsManager
        {
            _crossPromoAdsPlatform = crossPromo,
            _cleverAdsSolutionsPlatformConfiguration =
                new(settings.packageId, settings.packageId, PrivacyPolicy.Url, TargetAge, isDebugModeEnabled: false),
        });
        scene.Add(ads);
    }

    /// <summary>
    /// The buttons that stand beside the garage's money, with their windows. Each shows only when it has an offer.
    /// </summary>
    public static Element GarageButtons()
    {
        var row = Ui.Row().Named("Offers");
        BankLayout.AddTo(row);
        PromotionLayouts.AddOtherGames(row);
        PromotionLayouts.AddMoneyForAd(row);
        return row;
    }
}
