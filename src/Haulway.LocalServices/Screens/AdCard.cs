/*
 * Shows a driving tip on the advertisement layer, with a Continue button at once or, for a
 * rewarded card, a Skip button and a countdown first. Show builds the screen, stores its label and
 * buttons in the card, and attaches the card as a component. OnEnable then picks the starting
 * button and, if there is a reward, starts CountDown, which pays it and swaps the buttons. Both
 * buttons close the overlay and call onClosed, so the reward callback alone tells that the wait
 * was completed.
 */
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.LocalServices.Screens;

/// <summary>A driving tip in place of an ad. A rewarded one pays after a few seconds, and can be skipped before that.</summary>
internal sealed class AdCard : Component
{
    private const int RewardSeconds = 4;
    private const float Width = 768;
    private const float TipHeight = 60;

    // Where the road sign's face lies in the banner, from its upper right corner.
    private const float SignIconSize = 64;
    private const float SignIconX = -108;
    private const float SignIconY = -64;

    private static readonly (string Key, string Icon)[] Tips = [
        ("TipLowRange", "gearbox"),
        ("TipFuel", "fuel"),
        ("TipPrices", "upgrade"),
        ("TipDifferential", "transmission"),
        ("TipRepair", "repair"),
        ("TipOrders", "clock"),
        ("TipTires", "tires"),
        ("TipCrests", "speed"),
    ];

    private readonly Action? onRewardEarned;
    /// <summary>
    /// Show fills this and the two buttons through out parameters before it attaches the card, so
    /// OnEnable can rely on them.
    /// </summary>
    private Label status = null!;
    private SceneObject skipButton = null!;
    private SceneObject continueButton = null!;

    private AdCard(Action? onRewardEarned) => this.onRewardEarned = onRewardEarned;

    /// <param name="onRewardEarned">Null for an interstitial, which can be closed at once.</param>
    public static void Show(int tipNumber, Action? onRewardEarned, Action onClosed)
    {
        // The number wraps around the eight tips: 9 gives index 1, the second tip. It should not
        // be negative, since the remainder could then be a negative index.
        var (key, icon) = Tips[tipNumber % Tips.Length];
        var card = new AdCard(onRewardEarned);
        var overlay = new Overlay();
        var banner = Ui.Picture(Sprite.Load("ui/title.svg", "banner"))
            .Holding(Ui.Icon(Icons.Named(icon), size: SignIconSize).At(Anchor.TopRight, SignIconX, SignIconY));
        var footer = Ui.Row(
            Ui.Text(out card.status).Strong().Colored(Theme.QuietText).Growing(),
            Ui.Button("Skip", Icons.Forward, overlay.Closing(onClosed), "SkipAd").Out(out card.skipButton),
            Ui.PrimaryButton("Continue", Icons.Accept, overlay.Closing(onClosed), "CloseAd").Out(out card.continueButton));
        var tip = Ui.Paragraph(key).TextAligned(Align.Start).AtLeast(height: TipHeight);

        var body = Ui.Card(banner, Ui.Heading("DrivingTip"), tip, footer).Sized(Width);
        overlay.Open(Ui.Screen("AdCard", UiLayer.Advertisement, Ui.Shade(), body).With(card));
    }

    protected override void OnEnable()
    {
        OfferToContinue(onRewardEarned is null);
        if (onRewardEarned is not null)
            StartRoutine(CountDown(onRewardEarned));
    }

    private IEnumerable<Wait> CountDown(Action reward)
    {
        // Shows 4, 3, 2, 1 for a second each. The wait is in real seconds because the overlay
        // keeps the game paused.
        for (var left = RewardSeconds; left > 0; left--)
        {
            status.Text = Localization.GetString("RewardIn", left);
            yield return Wait.RealSeconds(1);
        }

        status.Text = Localization.GetString("RewardEarned");
        status.Color = Theme.Good;
        // Reached only after the last wait. The reward is paid here and not on closing, so
        // Continue has nothing left to do but close.
        OfferToContinue(true);
        reward();
    }

    private void OfferToContinue(bool isOver)
    {
        skipButton.SetActive(!isOver);
        continueButton.SetActive(isOver);
    }
}
