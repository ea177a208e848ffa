/*
 * Lists saved games in a window and lets the player delete them where the caller allows it. Show
 * opens the window with an empty list, and its local function Load fills it from the service's
 * answer. Delete asks for confirmation, removes the slot and runs Load again, so the list is
 * always redrawn from storage and never edited in place.
 */
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.LocalServices.GameServices;

namespace Haulway.LocalServices.Screens;

/// <summary>The player's cloud slots, each of which can be deleted.</summary>
internal static class SavedGamesScreen
{
    private const float Width = 640;

    public static void Show(LocalGameServices services, string title, int maxCount, bool canDelete)
    {
        var overlay = new Overlay();
        var list = Ui.Column();

        // Below the shared dialog, which asks before anything is deleted.
        overlay.Open(
            Ui.Window("SavedGamesScreen", Width, Ui.Title(Icons.Cloud, Ui.Heading().Reading(title)), overlay.Closing(), list),
            UiLayer.SecondWindow);
        // Must come after Open, because the answer is dropped when the overlay is not open.
        Load();

        void Load() =>
            services.ListSavedGames(games =>
            {
                if (!overlay.IsOpen)
                    return;
                // Null means the list could not be read, an empty one that nothing is saved. At
                // most maxCount slots are drawn, and without canDelete they have no delete button.
                if (games is { Count: > 0 })
                    Overlay.Refill(
                        list, [.. games.Take(maxCount).Select(game => Slot(game, canDelete ? () => Delete(game) : null))]);
                else
                    Overlay.Refill(list, Ui.Paragraph(games is null ? "LoadingError" : "NoSavedGames"));
            });

        // The list is reloaded whether or not the deletion succeeded, so a slot that could not be
        // deleted shows up again.
        void Delete(SavedGame game) =>
            PopupDialog.Show(
                Localization.GetString("DeleteSavedGame"), () => services.DeleteSavedGame(game.Name, _ => Load()), true);
    }

    private static Element Slot(SavedGame game, Action? delete)
    {
        // Total hours are cut to a whole number so that days count too: 1 day, 2 hours and 5
        // minutes gives 26 and 5.
        var played = Localization.GetString("PlayedFor", (long)game.PlayedTime.TotalHours, game.PlayedTime.Minutes);
        var details = Ui.Column(
            Ui.Value(out _).Reading(game.Name), Ui.Text().Reading(played), Ui.Quiet().Reading(game.Description).Wrapping());
        return Ui.Row(
                Badge.Of(Icons.Cloud),
                details.Spaced(Theme.SmallGap).Growing(),
                delete is null ? null : Ui.Button("Delete", delete, Ui.Icon(Icons.Delete, Theme.Bad)).Square())
            .Named("Slot").Spaced(Theme.Padding).Padded(Theme.Padding).OnPanel(Theme.Sunken);
    }
}
