/*
 * Builds the object trees of the three popups and registers the builders as templates. Each
 * builder creates the popup's component first, lets the Ui calls fill its label, button and panel
 * fields through out parameters, and then attaches it to the finished tree. The popups find their
 * templates by the paths registered here, so Register has to run before one is first shown.
 */
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>The dialog, the notice and the reward window.</summary>
public static class PopupLayouts
{
    private const float NoticeMaxWidth = 820;

    // Above the middle, where it hides neither the truck nor the dashboard.
    private const float NoticeLift = 130;

    public static void Register()
    {
        Resources.RegisterTemplate(PopupDialog.dialogResource.path, Dialog);
        Resources.RegisterTemplate(PopupMessage.messageResource.path, Notice);
        Resources.RegisterTemplate(RewardWindow.TemplatePath, Reward);
    }

    private static SceneObject Dialog()
    {
        // The buttons get no action here because PopupDialog.OnCreate subscribes to them. The tree
        // must begin hidden: Show instantiates it and then checks isActive, so a dialog that began
        // visible would queue its first question with nothing on show to answer.
        var dialog = new PopupDialog();
        return Ui.Modal("PopupDialog",
                Ui.Paragraph(out dialog.text).AtLeast(height: Theme.ButtonHeight),
                Ui.Row(
                    Ui.Button("Close", Icons.Close, null).Sized(Theme.WideButton).Out(out dialog.closeButton),
                    Ui.PrimaryButton("Accept", Icons.Accept, null).Sized(Theme.WideButton).Out(out dialog.acceptButton))
                .Aligning(along: Align.Center))
            .OnLayer(UiLayer.Dialog).With(dialog).Hidden().Object;
    }

    private static SceneObject Notice()
    {
        // The shade starts disabled, since a timed notice leaves the game usable; only
        // PopupMessage.BlockWhile turns it on.
        var notice = new PopupMessage();
        var panel = Ui.Column(Ui.Paragraph(out notice.text).Strong().InInk()).Named("Panel")
            .Padded(Theme.WindowPadding, Theme.Padding).At(Anchor.Center, y: NoticeLift).Inset(Theme.ScreenMargin)
            .With(out notice.panel, new Panel { CornerRadius = Theme.Corner })
            .With(new CustomContentSizeFitter { isMaxWidthEnabled = true, maxWidth = NoticeMaxWidth });
        return Ui.Screen("PopupMessage", UiLayer.Notice, panel)
            .With(out notice.backgroundImage, new Panel { Color = Theme.Shade, Enabled = false }).With(notice).Hidden().Object;
    }

    private static SceneObject Reward()
    {
        // The buttons call the window's own methods directly. The ad button begins hidden, while
        // the window itself, unlike the other two popups, does not.
        var window = new RewardWindow();
        return Ui.Modal("RewardWindow",
                Ui.Heading(out window.headText).TextAligned(Align.Center),
                Ui.Column(Ui.Emblem("reward"), Ui.Amount(out window.rewardText)).Spaced(0),
                Ui.Row(
                    Ui.Button("ShowAd", window.ShowAd, Ui.Icon(Icons.Ad), Ui.Caption(out window.doubleRewardText)).Hidden(),
                    Ui.PrimaryButton("Accept", Icons.Accept, window.Accept).Sized(Theme.WideButton))
                .Aligning(along: Align.Center))
            .OnLayer(UiLayer.Reward).With(window).Object;
    }
}
