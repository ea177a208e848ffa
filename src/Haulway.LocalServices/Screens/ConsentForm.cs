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
                Ui.Button("Policy", Icons.Info, () => OpenPolicy(privacyPolicyUrl), "PrivacyPolicy"),
                Ui.Button("Disagree", overlay.Closing(() => answer(false)), Ui.Caption("Disagree")).Growing(),
                Ui.Button("Agree", overlay.Closing(() => answer(true)), Ui.Caption("Agree")).Growing())));
    }

    /// <summary>Where nothing on the machine takes the link, the form says where the policy lies, over itself.</summary>
    private static void OpenPolicy(string privacyPolicyUrl)
    {
        if (Device.OpenOwnLink(privacyPolicyUrl))
            return;

        var notice = new Overlay();
        notice.Open(
            Ui.Modal(
                "LinkNotice",
                Ui.Paragraph(out var text).TextAligned(Align.Center),
                Ui.PrimaryButton("Accept", notice.Closing(), Ui.Icon(Icons.Accept))),
            UiLayer.Advertisement + 1);
        text.Text = Localization.GetString("LinkNotOpened", Device.AddressOf(privacyPolicyUrl));
    }
}
