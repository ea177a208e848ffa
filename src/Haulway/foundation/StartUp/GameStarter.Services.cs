using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Services;
using Vantrel.Analytics;
using Vantrel.InAppPurchasing;

namespace Haulway.Foundation;

// Consent and the outside services. Every step ends in its callback even when its service fails, so the game always starts.
public sealed partial class GameStarter
{
    private static readonly Version FirstVersionWithAchievements = new(1, 1, 1);

    public required PrivacyPolicyWindow privacyPolicyWindow { get; init; }

    /// <summary>Raises the profile's counters to what the account's achievements prove. No counter is ever lowered.</summary>
    public static void LoadPlayerScores(Action? callback)
    {
        var player = Player.instance;
        SocialPlatform.current.LoadAchievements((isLoaded, achievements) =>
        {
            if (isLoaded)
                RaiseCounters(player, achievements);
            callback?.Invoke();
        });
    }

    /// <summary>After a sign-in in mid-game: carries on with the live profile, or starts over with the cloud's.</summary>
    public static void ContinueAfterSignIn(Player? cloudProfile)
    {
        if (cloudProfile is null)
        {
            LoadPlayerScores(null);
            return;
        }

        // The scene stays up until the scores have come, and all that it shows belongs to the old profile.
        UiInput.Enabled = false;
        Game.DestroyVehicleAndCargo();
        InstallCloudProfile(cloudProfile);
        GameData.instance.Reset();
        InitPlayerData();
        LoadPlayerScores(StartGame);
    }

    /// <summary>A profile from before there were achievements is credited with what it has already done.</summary>
    public static void UpdatePlayerVersion()
    {
        var player = Player.instance;
        if (player.version >= FirstVersionWithAchievements)
            return;

        AchievementLadder.deliveredTons.Report(player.deliveredCargoAmount);
        AchievementLadder.drivenKilometres.Report(player.traveledDistance);
        AchievementLadder.completedOrders.Report(player.completedCargoTasksCount);
    }

    /// <summary>
    /// Makes the cloud's profile the live one. If it had to be put right, its text is kept beside the save; if it is older than
    /// a purchase, it is paid what it lacks.
    /// </summary>
    private static void InstallCloudProfile(Player profile)
    {
        Player.instance = profile;
        if (profile.repairs is [_, ..])
            SaveFile.KeepOriginal(profile.sourceText!);
        PurchaseLedger.PayWhatCloudProfileLacks(profile);
    }

    private static void InitAdsPlatform(Action onComplete) => AdsManager.InitializeAdsPlatform(onComplete);

    private static void InitMobileAnalytics()
    {
        var consent = CleverAdsSolutionsPlatform.consentResult;
        Analytics.instance?.Initialize(isConsentGranted: !consent.isRequired || consent.hasGoogleConsent);
    }

    private static void InitGame() => InitSocialPlatform(StartGame);

    private static void InitSocialPlatform(Action onComplete)
    {
        if (Player.exists && !Player.instance.isConnectedToGooglePlayGames)
        {
            InitPlayerData();
            onComplete();
            return;
        }

        SocialPlatformInitializer.Initialize((isSuccess, newPlayer) =>
        {
            if (newPlayer is not null)
                InstallCloudProfile(newPlayer);
            InitPlayerData();
            if (isSuccess)
                LoadPlayerScores(onComplete);
            else
                onComplete();
        });
    }

    private static void RaiseCounters(Player player, Dictionary<string, SocialAchievement> achievements)
    {
        player.deliveredCargoAmount = Raised(player.deliveredCargoAmount, AchievementLadder.deliveredTons);
        player.traveledDistance = Raised(player.traveledDistance, AchievementLadder.drivenKilometres);
        player.completedCargoTasksCount = RaisedCount(player.completedCargoTasksCount, AchievementLadder.completedOrders);
        player.repairedRoadsCount = RaisedCount(player.repairedRoadsCount, AchievementLadder.repairedRoads);

        float Raised(float amount, AchievementLadder ladder) => Math.Max(amount, ladder.CountProvenBy(achievements));

        int RaisedCount(int count, AchievementLadder ladder) =>
            Math.Max(count, Maths.RoundToInt(ladder.CountProvenBy(achievements)));
    }

    private void CheckPrivacyConsent(Action<bool> onCompleted)
    {
        if (Player.exists && Player.instance.privacyPolicyVersion >= gameData.privacyPolicyVersion)
        {
            AskForAdConsent();
            return;
        }

        privacyPolicyWindow.Show(() =>
        {
            if (Player.exists)
                Player.instance.privacyPolicyVersion = gameData.privacyPolicyVersion;
            AskForAdConsent();
        });

        void AskForAdConsent() =>
            privacyPolicyWindow.ShowCasConsentFlow(
                isGranted => privacyPolicyWindow.ShowAuthorizationTrackingRequestForIos(() => onCompleted(isGranted)));
    }
}
