/*
 * Opens a modal with the player's name and two buttons. Each closes the modal before it runs its
 * action, so signIn or cancel starts with the screen already gone and may open another.
 */
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.LocalServices.Screens;

/// <summary>Shows whom the player is about to sign in as.</summary>
internal static class SignInScreen
{
    public static void Show(string playerName, Action signIn, Action cancel)
    {
        var overlay = new Overlay();
        overlay.Open(Ui.Modal(
            "SignInScreen",
            Badge.Of(Icons.User),
            Ui.Column(Ui.Heading().Reading(playerName).TextAligned(Align.Center), Ui.Paragraph("SignInExplanation")),
            Ui.Row(
                Ui.Button("Cancel", overlay.Closing(cancel), Ui.Caption("NotNow")).Growing(),
                Ui.PrimaryButton("Accept", Icons.Accept, overlay.Closing(signIn), "Authenticate").Growing())));
    }
}
