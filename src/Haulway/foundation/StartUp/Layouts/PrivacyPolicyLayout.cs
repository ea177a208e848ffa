using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>The first thing a new player sees.</summary>
public static class PrivacyPolicyLayout
{
    private const float Width = 600;
    private const float BannerWidth = 760;
    private const float BadgeSize = 48;

    public static Element Create(out PrivacyPolicyWindow window)
    {
        window = new PrivacyPolicyWindow { _privacyPolicyUrl = PrivacyPolicy.Url };

        // Low and wide, so that it lies on the soil of the title picture and leaves the truck in view.
        var panel = Ui.Card(
            Ui.Row(
                    Badge.Of(Icons.Shield, size: BadgeSize),
                    Ui.Paragraph("ReadAndAcceptPrivacyPolicy").TextAligned(Align.Start).Growing())
                .Spaced(Theme.Padding),
            Ui.Row(
                Ui.Button("Policy", Icons.Info, window.OpenPrivacyPolicy, "PrivacyPolicy"),
                Ui.PrimaryButton("Accept", Icons.Accept, window.AcceptPrivacyPolicy, "Accept").Growing()));

        return Ui.Screen(
                "PrivacyPolicyWindow",
                UiLayer.Window,
                panel.Sized(BannerWidth).Padded(Theme.Padding).Spaced(Theme.WideGap).At(Anchor.Bottom)
                    .Out(out window._privacyPolicyWindow).Hidden(),
                AnalyticsPanel().Sized(Width).Spaced(Theme.WindowPadding).Hidden(),
                Ui.Spinner(out _).Out(out window._loadingImageObject).Hidden())
            .With(window).Hidden();
    }

    // Nothing opens it: the ad mediation's form asks for this consent, and a second place to answer would only contradict it.
    private static Element AnalyticsPanel() =>
        Ui.Card(
                Ui.Row(Ui.Heading("Settings").Growing(), Ui.Button("Back", Icons.Back, null, "Save")),
                Ui.Paragraph("AnalyticsExplanation").TextAligned(Align.Start),
                Ui.Row(Ui.Text("Analytics").Growing(), Ui.Switch("Analytics", out _)),
                Ui.Row(
                    Ui.Button("Disagree", null, Ui.Caption("Disagree")).Growing(),
                    Ui.Button("Agree", null, Ui.Caption("Agree")).Growing()))
            .Named("AnalyticsPanel");
}
