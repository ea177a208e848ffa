/*
 * OnStart loads the profile, picks the language and asks for consent; the rest runs from the
 * consent callback. InitGame then leads through the sign-in to InitPlayerData, which makes sure
 * that there is a live profile, and on to StartGame, which relies on it to choose the scene.
 * ContinueAfterSignIn enters the same two steps again with a cloud profile, so both must bear
 * being run more than once.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Services;
using Haulway.Vehicles;
using Vantrel.Analytics;
using Vantrel.InAppPurchasing;

namespace Haulway.Foundation;

/// <summary>Takes the game from nothing to its first playable scene, and again whenever the profile is replaced.</summary>
public sealed partial class GameStarter : Component
{
    private const int StartMoney = 1500;
    /// <summary>
    /// The f matters: 1 / 60 in whole numbers would be 0.
    /// </summary>
    private const float FineStepSeconds = 1 / 60f;

    public required GameData gameData { get; init; }

    /// <summary>Completes the live profile, or makes a new player's, and applies its settings.</summary>
    public static void InitPlayerData()
    {
        // This must come before CreateProfile, because a missing profile is how ReportDamage knows
        // that nothing could be restored.
        SaveFile.ReportDamage();
        if (Player.exists)
            RestoreOwnership(Player.instance, GameData.instance);
        else
            CreateProfile(GameData.instance);

        var player = Player.instance;
        // InitSocialPlatform reads this at the next start and skips the sign-in if it is false.
        player.isConnectedToGooglePlayGames = SocialPlatform.current.isAuthenticated;
        player.Save();
        Localization.currentLanguage = player.language;
        CrossPlatformAudioSource.globalVolume = player.volume;
        Application.TargetFrameRate = GameData.frameRates[player.targetFrameRateIndex];
    }

    /// <summary>Loads the garage for a player who stands empty in a town, and the map for anyone on the road.</summary>
    public static void StartGame()
    {
        Analytics.instance?.ReportEvent("game_started");
        var player = Player.instance;
        var truckLoad = player.FindVehicleSave(player.lastVehicleId)?.loadedCargo;
        var trailerLoad = player.FindTrailerSave(player.lastTrailerId)?.loadedCargo;
        // A load outranks inCity, so a loaded player in a town still goes to the map. The truck's
        // load names the cargo if both carry some, and the amounts add up: 4 on the truck and 10
        // on the trailer give 14.
        if ((truckLoad ?? trailerLoad) is { } load)
        {
            Game.cargo = new Cargo(GameData.instance.GetCargoData<CargoData>(load.id)!);
            Game.loadedCargoAmount = (truckLoad?.amount ?? 0) + (trailerLoad?.amount ?? 0);
            Game.loadedCargoMass = (truckLoad?.mass ?? 0) + (trailerLoad?.mass ?? 0);
        }
        else if (player.inCity)
        {
            Scenes.Load(SceneNames.Garage);
            return;
        }
        Game.vehicleData = GameData.instance.FindVehicle(player.lastVehicleId);
        Game.trailerData = GameData.instance.FindTrailer(player.lastTrailerId);
        Scenes.Load(SceneNames.Map);
    }

    protected override void OnStart()
    {
        if (RemoteConfig.isNewFixedDeltaTimeEnabled)
            Time.Step = FineStepSeconds;
        gameData.Init();
        PurchaseLedger.WatchProfileSaves();
        // The profile has to be loaded before InitLocalization and CheckPrivacyConsent, which both
        // look into it.
        YandexAppMetricaAnalytics.isFirstLaunch = !Player.Load();
        InitLocalization();
        CheckPrivacyConsent(_ =>
        {
            // The answer is ignored here because InitMobileAnalytics reads the consent result
            // itself. InitGame is called without waiting for that callback.
            InitAdsPlatform(InitMobileAnalytics);
            InitGame();
        });
    }

    private static void InitLocalization() => Localization.Init(Player.exists ? Player.instance.language : NewPlayerLanguage());

    private static DeviceLanguage NewPlayerLanguage() => LanguageCodes.ForNewPlayer(LanguageCodes.ofDevice);

    private static int CalculateStartMoney() => StartMoney;

    /// <summary>
    /// A catalogue entry without a save is left as it stands, and isOwned is not cleared here. That
    /// is why ContinueAfterSignIn resets the catalogue before it changes to another profile.
    /// </summary>
    private static void RestoreOwnership(Player player, GameData catalogue)
    {
        UpdatePlayerVersion();
        foreach (var truck in catalogue.vehicles)
        {
            if (player.FindVehicleSave(truck.id) is not { } save)
                continue;
            truck.Set(save);
            truck.isOwned = true;
        }
        catalogue.UpdateVehiclesOrder();

        foreach (var trailer in catalogue.trailers)
        {
            if (player.FindTrailerSave(trailer.id) is not { } save)
                continue;
            trailer.Set(save);
            trailer.isOwned = true;
        }
        catalogue.UpdateTrailersOrder();
    }

    private static void CreateProfile(GameData catalogue)
    {
        var starter = catalogue.vehicles[0];
        starter.TakeOwnership();
        // While no profile existed, CheckPrivacyConsent had nowhere to note the accepted policy
        // version, so it is entered here. The language is the one that InitLocalization chose from
        // the device.
        var player = new Player
        {
            creationTicks = Clock.UtcNow.Ticks,
            savedVehicles = [new VehicleSave(starter)],
            language = Localization.currentLanguage,
            gameVersion = Application.Version,
            isInterstitialAdEnabled = true,
            privacyPolicyVersion = catalogue.privacyPolicyVersion,
        };
        player.AddMoneyForDonate(CalculateStartMoney());
        Player.instance = player;
        Analytics.instance?.ReportEvent("game_started_first_time");
    }
}
