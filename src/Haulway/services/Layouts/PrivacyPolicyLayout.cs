/*
 * Builds the privacy policy screen and hands its component to the caller through the out
 * parameter. The screen, the panel and the spinner each start hidden, so showing the screen alone
 * reveals neither of the other two. The spinner stands beside the panel, not inside it, so either
 * can be shown without the other.
 */
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>The first thing a new player sees.</summary>
public static class PrivacyPolicyLayout
{
    private const float Width = 600;

    public static Element Create(out PrivacyPolicyWindow window)
    {
        window = new PrivacyPolicyWindow { _privacyPolicyUrl = PrivacyPolicy.Url };
        var panel = Ui.Card(
            Ui.Row(Badge.Of(Icons.Shield), Ui.Paragraph("ReadAndAcceptPrivacyPolicy").TextAligned(Align.Start).Growing())
                .Spaced(Theme.Padding),
            Ui.Row(
                Ui.Button("Policy", Icons.Info, window.OpenPrivacyPolicy, "PrivacyPolicy"),
                Ui.PrimaryButton("Accept", Icons.Accept, window.AcceptPrivacyPolicy, "Accept").Growing()));

        return Ui.Screen(
                "PrivacyPolicyWindow",
                UiLayer.Window,
                panel.Sized(Width).Spaced(Theme.WindowPadding).Out(out window._privacyPolicyWindow).Hidden(),
                Ui.Spinner(out _).Out(out window._loadingImageObject).Hidden())
            .With(window).Hidden();
    }
}
