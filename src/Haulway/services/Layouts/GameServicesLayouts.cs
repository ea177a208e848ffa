/*
 * Builds the row of game-services buttons and the leaderboard window. Both methods create their
 * component first, so that buttons can bind to its methods and out parameters can fill its fields,
 * and attach it once the elements exist. Menu returns an element for its caller to place, while
 * Leaderboard serves as a registered template.
 */
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>The game-services buttons of the settings window, and the leaderboard window that one of them opens.</summary>
public static class GameServicesLayouts
{
    private const float LeaderboardWidth = 640;
    private const float ListHeight = 480;

    public static Element Menu()
    {
        // SetAuthenticated writes to the label and the three buttons whenever the component is
        // enabled, so each must be set here. It also switches the label's parent object, so
        // wrapping the caption in another element changes what is hidden.
        var menu = new SocialPlatformMenu();
        return Ui.Row(
                Ui.Button("SignIn", menu.SignInButton_Click, Ui.Icon(Icons.User), Ui.Caption(out menu.signInText)).Growing(),
                Ui.Button("Achievements", Icons.Trophy, menu.AchievementsButton_Click, "Achievements")
                    .Out(out menu.achievementsButton).Growing(),
                Ui.Button("Leaderboard", Icons.Leaderboard, menu.LeaderboardButton_Click, "Leaderboard")
                    .Out(out menu.leaderboardButton).Growing(),
                Ui.Button("SavedGames", Icons.Cloud, menu.SavedGamesButton_Click).Out(out menu.savedGamesButton))
            .Named("GameServices").With(menu);
    }

    internal static SceneObject Leaderboard()
    {
        var window = new SocialLeaderboardWindow();
        var baseRow = ScoreRow("Score");
        var playerRow = ScoreRow("OwnScore").Padded(new Insets(0, 0, Theme.WideGap, 0));
        window._baseRow = SocialLeaderboardWindow.Row.Of(baseRow.Object);
        window._playerRow = SocialLeaderboardWindow.Row.Of(playerRow.Object);

        var sheet = Ui.Paper(
            Ui.Scroll(out window._scrollRect, baseRow).Growing(),
            Ui.Paragraph("LoadingError").Out(out window._errorRowObject).Growing().Hidden(),
            Ui.TableRow(Ui.Text("LeaderboardWarning").Wrapping()).Out(out window._warningRowObject).Hidden(),
            playerRow);
        // Ui.Scroll sets _scrollRect while the sheet is built, so these lines must come after it.
        window._scrollRect.Content.Spacing = 0;
        window._scrollRect.Scrolled += window.ScrollRect_ValueChanged;

        var title = Ui.Title(
            Icons.Leaderboard,
            Ui.Heading(out window._headText).Reading(Localization.GetString("Leaderboard")).Growing(),
            Ui.Spinner(out window._loadingIndicator, Theme.IconSize));
        return Ui.Window("LeaderboardWindow", LeaderboardWidth, title, window.CloseButton_Click, sheet.Sized(height: ListHeight))
            .OnLayer(UiLayer.SecondWindow).With(window).Object;
    }

    /// <summary>
    /// The list's row and the player's own row share this shape, so Row.Of meets two texts in the
    /// same order in both.
    /// </summary>
    private static Element ScoreRow(string name) => Ui.TableRow(Ui.Text().Growing(), Ui.Text().Strong()).Named(name).Hidden();
}
