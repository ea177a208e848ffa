/*
 * Builds the three popups of signing in: the status chip, the choice between two saves and the
 * consent question. ServiceLayouts registers each method as a template, so each takes no arguments
 * and returns a scene object. A call creates a new popup component and ties the buttons and texts
 * to it, so no state is shared between calls.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>The popups of signing in and of syncing the saved game.</summary>
internal static class SignInLayouts
{
    private const float SaveWidth = 308;

    // No shade: at most starts it is gone in a few frames, and the screen would flash.
    public static SceneObject Status()
    {
        var popup = new SocialPlatformInitializer();
        var status = Ui.Chip(Ui.Spinner(out _, Theme.IconSize), Ui.Text(out popup.statusText)).Colored(Theme.Raised);
        // The chip covers only a little of the screen, so this undrawn box fills the rest and
        // catches the input.
        var blocker = Ui.Box("Blocker").Filling().Catching();
        return Ui.Screen("SignInStatus", UiLayer.SecondWindow, blocker, Ui.SafeArea(status.At(Anchor.Top))).With(popup).Object;
    }

    public static SceneObject Conflict()
    {
        var dialog = new SavedGamesConflictDialog();
        // Each button reports its own constant, not its place in the row, so swapping the two
        // moves them without changing what a click means.
        var saves = Ui.Row(
            Save("Local", Icons.Device, SavedGamesConflictDialog.LocalIndex, out dialog.localSaveText),
            Save("Cloud", Icons.Cloud, SavedGamesConflictDialog.CloudIndex, out dialog.cloudSaveText));
        return Ui.Modal("SavedGamesConflict", Ui.Paragraph("SavedGamesConflict"), saves.Aligning(across: Align.Stretch))
            .OnLayer(UiLayer.Dialog).With(dialog).Object;

        // A local function, because the click handler needs the dialog created by this call.
        Element Save(string name, Sprite icon, int index, out Label text) =>
            Ui.Button(name, () => dialog.SavedGameButton_Click(index),
                    Badge.Of(icon), Ui.Caption(out text).FontSize(Theme.CompactFont).Wrapping())
                .Flowing(Flow.Column).Spaced(Theme.Padding).Padded(Theme.WideGap, Theme.WindowPadding).Sized(SaveWidth);
    }

    public static SceneObject Consent()
    {
        var popup = new SocialPlatformAuthenticationConsent();
        // Both answers reach the same method: false continues without an account, true asks for
        // the sign-in.
        var answers = Ui.Row(
            Ui.Button("Decline", () => popup.OnButtonClicked(false), Ui.Caption("ContinueWithoutAuth")).Growing(),
            Ui.PrimaryButton("Accept", Icons.User, () => popup.OnButtonClicked(true), "Authenticate").Growing());
        return Ui.Modal("SignInConsent", Badge.Of(Icons.Cloud), Ui.Paragraph("WhyAuthIsNeeded2"), answers)
            .OnLayer(UiLayer.Dialog).With(popup).Object;
    }
}
