using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>The game-services buttons of the settings window. It mirrors the sign-in state into the profile.</summary>
public sealed class SocialPlatformMenu : Component
{
    private const int RowsPerPage = 25;
    private const int MaxListedSavedGames = 5;

    internal Label signInText = null!;
    internal Button achievementsButton = null!;
    internal Button leaderboardButton = null!;
    internal Button savedGamesButton = null!;

    private static SocialPlatform socialPlatform => SocialPlatform.current;

    /// <summary>
    /// Shows the panel as signed in only once the cloud save has been compared with the live one. An account that is signed in
    /// while that comparison failed is offered the sign-in again, which is how the comparison is retried; the profile still
    /// remembers the account, so that the next start tries by itself.
    /// </summary>
    public void SetAuthenticated(bool isAuthenticated)
    {
        var isUsable = isAuthenticated && socialPlatform.isSavedGameSynced;
        signInText.Text = Localization.GetString(isUsable ? "PlayGamesSignOut" : "PlayGamesSignIn");
        signInText.Object.Parent!.SetActive(!isUsable);
        achievementsButton.Interactable = leaderboardButton.Interactable = savedGamesButton.Interactable = isUsable;
        Player.instance.isConnectedToGooglePlayGames = isAuthenticated;
    }

    public void SignInButton_Click()
    {
        // After a failed sync the account is still signed in, and the button has to try again all the same.
        if (!socialPlatform.isAuthenticated || !socialPlatform.isSavedGameSynced)
        {
            Authenticate();
            return;
        }

        socialPlatform.SignOut();
        SetAuthenticated(false);
    }

    public void Authenticate() =>
        SocialPlatformInitializer.InitializeWithManualAuth((isSuccess, newPlayerInstance) =>
        {
            SetAuthenticated(isSuccess);
            if (isSuccess)
                GameStarter.ContinueAfterSignIn(newPlayerInstance);
        });

    public void AchievementsButton_Click() => socialPlatform.ShowAchievementsUI();

    public void LeaderboardButton_Click() =>
        SocialLeaderboardWindow.Show(
            new(SocialIds.leaderboard_best_truckers, new SocialRange(0, RowsPerPage), SocialTimeScope.AllTime),
            SocialLeaderboardWindow.BestTruckersScoreFormat);

    public void SavedGamesButton_Click() =>
        Sdks.gameServices.ShowSavedGames("Saved Games", MaxListedSavedGames, canCreate: true, canDelete: true);

    protected override void OnEnable() => SetAuthenticated(socialPlatform.isAuthenticated);
}
