using Haulway.Engine;
using Haulway.Engine.Platform;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>
/// Saves to start the pilot from. Their player has seen every tutorial and is not signed in, unless an edit says so.
/// </summary>
public static partial class Profiles
{
    private const int StartingMoney = 1500;

    /// <summary>No save at all. The privacy policy is accepted, and the game opens on the garage.</summary>
    public static PilotSetup NewPlayer => new() { Opening = game => game.AcceptPrivacyPolicy() };

    /// <summary>In a town with nothing loaded, so the game opens on the garage.</summary>
    public static PilotSetup InGarage(int money = StartingMoney, RigChoice? rig = null, Action<Player>? edit = null) =>
        new() { WriteFiles = () => WriteSave(money, rig ?? new RigChoice(), edit) };

    /// <summary>At a company out of town, so the game opens on the map.</summary>
    public static PilotSetup OnMap(
        int company = 0, int money = StartingMoney, RigChoice? rig = null, Action<Player>? edit = null) =>
        InGarage(money, rig, player =>
        {
            (player.companyIndex, player.inCity) = (company, false);
            edit?.Invoke(player);
        });

    private static void WriteSave(int money, RigChoice rig, Action<Player>? edit)
    {
        Resources.Load<GameData>(GameData.ResourcePath).Init();
        var player = new Player
        {
            isGarageTutorialCompleted = true,
            isMapTutorialCompleted = true,
            isGameCommonTutorialCompleted = true,
            isGameLoadingTutorialCompleted = true,
            productionSystemTutorialStage = Player.ProductionSystemTutorialCompletedStage,
            isConnectedToGooglePlayGames = false,
            privacyPolicyVersion = GameData.instance.privacyPolicyVersion,
            gameVersion = Application.Version,
            language = LanguageCodes.Parse(Device.SystemLanguage),
            creationTicks = Clock.UtcNow.Ticks,
            lastSaveTicks = Clock.UtcNow.Ticks,
        };
        player.AddMoneyForDonate(money);
        rig.GiveTo(player);
        edit?.Invoke(player);
        File.WriteAllBytes(SaveFile.path, player.ToBytes());
    }
}
