/*
 * Shows the popups that scenes share, and a sampler window that holds many widgets in different
 * states at once. The dialog and the notice are reached by taps in the garage, while the reward
 * window and the sampler are put up directly. ShowSampler builds its window from StateButton,
 * PartFilled and Progress, then sets values and pointers once it is on the screen.
 */
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using VantrelFoundation.UI;

namespace Haulway.Workbench;

/// <summary>What every scene shares: the popups, the tutorial's overlay, and a sampler of the controls.</summary>
public sealed class PopupShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("popup-dialog", Profiles.InGarage(), game => game.Tap("Right").Tap("Buy")),
        new("popup-notice", Profiles.InGarage(), game => game.Tap("Repair")),
        new("popup-link-not-opened", Profiles.InGarage(), OpenPolicyWithoutBrowser),
        new("popup-reward", Profiles.InGarage(), _ =>
            RewardWindow.Show(null, 1250, Localization.GetString("CargoDelivered"), null, isDoubleRewardByAds: true)),
        new("widgets", Profiles.InGarage(), ShowSampler),
    ];

    private static void OpenPolicyWithoutBrowser(Pilot game)
    {
        // Must come before the tap, so that the device already refuses when the link is followed.
        game.Device.CanOpenLinks = false;
        // The link is a stretch of text and not a control, so it is tapped at the middle of its
        // area. Single throws unless the label has exactly one link.
        var (_, area) = game.Tap("Settings").Find("PrivacyPolicy").Require<Label>().Links.Single();
        game.TapAt(area.Center);
    }

    private static void ShowSampler(Pilot game)
    {
        Scenes.Active.Add(Ui.Window("Sampler", 860, Ui.Heading().Reading("Widgets"), null,
            Ui.Row([.. new[] { "Normal", "Hovered", "Pressed" }.Select(StateButton), StateButton("Disabled").Disabled(),
                Ui.PrimaryButton("Main", Icons.Accept, null), Ui.PrimaryButton("Unavailable", Icons.Accept, null).Disabled()]),
            Ui.Row(
                Ui.Switch("Off", out _), Ui.Switch("On", out var toggle), Ui.Slider("Slider", new Slider { Value = 0.6f })
                    .Growing(),
                Ui.Spinner(out _), PartFilled(ImageFill.FromBottom), PartFilled(ImageFill.Clockwise),
                Progress(out var progress).Growing()),
            Ui.Scroll(out _, Ui.Paper([.. GameData.instance.vehicles.Select(truck => Ui.TableRow(
                Ui.Text().Reading(truck.Name).Growing(), Ui.Text().Reading($"${truck.price}")))])).Sized(height: 200),
            Ui.Text().Reading("Text with a <color=#4cc38a>colour</color> and a <link=\"https://example.org\"><u>link</u></link>.")
                .With(new TextLinkClickHandler())).Object);
        // The new window gets a frame before its values are set and its buttons are looked up by
        // position.
        game.Frames();
        (toggle.IsOn, progress.value) = (true, 0.4f);
        // A finger holds one button down while the mouse rests on another, so one picture shows
        // both states.
        game.FingerDown(0, game.PointOf("Pressed")).MoveMouse(game.PointOf("Hovered"));
    }

    /// <summary>
    /// The state is both name and caption, and PointOf finds the button by it; it does not itself
    /// make the button look pressed or hovered.
    /// </summary>
    private static Element StateButton(string state) => Ui.Button(state, null, Ui.Caption().Reading(state)).Growing();

    /// <summary>
    /// The same icon is laid over itself: the upper one is filled to 65% in the given direction,
    /// and the lower one shows where it ends.
    /// </summary>
    private static Element PartFilled(ImageFill fill) => Ui.Box("Filled",
        Ui.Icon(Icons.Health, Theme.Raised, Theme.Target),
        Ui.Icon(Icons.Health, Theme.Bad, Theme.Target).Set<Image>(image => (image.Fill, image.FillAmount) = (fill, 0.65f)));

    /// <summary>
    /// The slider is handed out so that the caller can set its value after the first frame.
    /// </summary>
    private static Element Progress(out ProgressSlider progress)
    {
        var marker = Ui.Icon(Icons.BodyTipper).At(Anchor.BottomLeft).Pivoted(Anchor.Bottom);
        var road = Ui.Plate(Theme.QuietText, Theme.SmallGap).Sized(height: Theme.SmallGap).Holding(marker);
        return road.With(out progress, new ProgressSlider { sliderAreaRectTransform = road, sliderRectTransform = marker });
    }
}
