/*
 * Shows the local and the cloud profile side by side and passes the chosen one to a callback. Show
 * creates the dialog and fills it, and a button click hides it and answers.
 * SocialPlatformInitializer opens it when the two creation times differ, and its sync waits until
 * the callback has run.
 */
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>Lets the player choose between the local profile and a different one in the cloud.</summary>
public sealed class SavedGamesConflictDialog : Component
{
    public const string TemplatePath = "Prefabs/UI/SavedGamesConflictDialog";
    public const int LocalIndex = 0;
    public const int CloudIndex = 1;

    internal Label localSaveText = null!;
    internal Label cloudSaveText = null!;

    private Player localPlayerData = null!;
    private Player cloudPlayerData = null!;
    private Action<Player> callback = null!;

    public static void Show(Player localPlayerData, Player cloudPlayerData, Action<Player> callback)
    {
        var dialog = Resources.Instantiate<SavedGamesConflictDialog>(TemplatePath);
        (dialog.localPlayerData, dialog.cloudPlayerData, dialog.callback) = (localPlayerData, cloudPlayerData, callback);
        dialog.localSaveText.Text = Describe("LocalSave", localPlayerData);
        dialog.cloudSaveText.Text = Describe("CloudSave", cloudPlayerData);
    }

    public void SavedGameButton_Click(int index)
    {
        Object.SetActive(false);
        // Any index other than LocalIndex picks the cloud profile.
        callback(index == LocalIndex ? localPlayerData : cloudPlayerData);
    }

    /// <summary>
    /// Played time is written as days, hours and minutes: 26 hours and 5 minutes give 01.02:05.
    /// </summary>
    private static string Describe(string placeKey, Player profile) =>
        Localization.GetString(
            "SavedGameInfo",
            Localization.GetString(placeKey),
            Clock.ToLocal(Clock.FromTicks(profile.creationTicks)),
            TimeSpan.FromTicks(profile.playedTimeTicks).ToString(@"dd\.hh\:mm"));
}
