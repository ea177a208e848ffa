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
                Ui.Button("Policy", Icons.Info, () => Links.Open(privacyPolicyUrl, TellOverForm), "PrivacyPolicy"),
                Ui.Button("Disagree", overlay.Closing(() => answer(false)), Ui.Caption("Disagree")).Growing(),
                Ui.Button("Agree", overlay.Closing(() => answer(true)), Ui.Caption("Agree")).Growing())));
    }

    /// <summary>The form lies above the shared dialog, so it says where the policy lies over itself.</summary>
    private static void TellOverForm(string notice)
    {
        var overlay = new Overlay();
        overlay.Open(
            Ui.Modal(
                "LinkNotice",
                Ui.Paragraph(out var text).TextAligned(Align.Center),
                Ui.PrimaryButton("Accept", overlay.Closing(), Ui.Icon(Icons.Accept))),
            UiLayer.OverAdvertisement);
        text.Text = notice;
    }
}
