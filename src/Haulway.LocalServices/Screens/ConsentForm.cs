using Haulway.Engine.Platform;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.LocalServices.Screens;

/// <summary>Asks whether analytics may be kept. Saying no is as easy as saying yes.</summary>
internal static class ConsentForm
{
    public static void Show(string privacyPolicyUrl, Action<bool> answer)
    {
        var overlay = new Overlay();
        overlay.Open(Ui.Modal(
            "ConsentForm",
            Badge.Of(Icons.Shield),
            Ui.Column(Ui.Heading("ConsentTitle").TextAligned(Align.Center), Ui.Paragraph("ConsentText")),
            Ui.Row(
                Ui.Button("Policy", Icons.Info, () => Device.OpenOwnLink(privacyPolicyUrl), "PrivacyPolicy"),
                Ui.Button("Disagree", overlay.Closing(() => answer(false)), Ui.Caption("Disagree")).Growing(),
                Ui.Button("Agree", overlay.Closing(() => answer(true)), Ui.Caption("Agree")).Growing())));
    }
}
