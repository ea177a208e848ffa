/*
 * Registers a factory through which Tutorial.Start can instantiate an overlay by name. The
 * template builds a hidden screen with the shade first, then the spotlights, then the text panel.
 * Tutorial.Enable later shows it, and the component plays its steps.
 */
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>Makes a tutorial's overlay from its file of steps.</summary>
public static class TutorialLayouts
{
    private const float TextPanelWidth = 700;
    private const float PortraitSize = 72;

    // Keeps the text off the rows of buttons along the top and the bottom.
    private const float TextPanelMargin = 84;

    /// <summary>
    /// Only the file's existence is checked here; the steps are read when the template's delegate
    /// runs.
    /// </summary>
    public static void Register() => Resources.RegisterFolder(Tutorial.TemplateFolder, name =>
        ContentFolder.Exists(FileOf(name)) ? new Template(() => Overlay(name)) : null);

    private static string FileOf(string name) => $"tutorials/{name}.yaml";

    private static SceneObject Overlay(string name)
    {
        var tutorial = new Tutorial { elements = ContentFolder.Read<Tutorial.TutorialElement[]>(FileOf(name)), Enabled = false };
        tutorial.tapHint = Ui.Icon(Icons.Tap, size: Theme.LargeIconSize).Aligned(Align.End);
        // Stays unseen until a step's text is complete, when WaitForTap raises it to 1.
        tutorial.tapHint.Opacity = 0;
        tutorial.textPanel = Ui.Paper(
                Ui.Icon(Sprite.Load("tutorials/foreman.svg"), Color.White, PortraitSize).Aligned(Align.Center),
                Ui.Paragraph(out tutorial.text).TextAligned(Align.Start).Growing(),
                tutorial.tapHint)
            .Flowing(Flow.Row).Spaced(Theme.Padding).Padded(Theme.Padding, Theme.WideGap).Sized(TextPanelWidth)
            .At(Anchor.Center).Inset(new Insets(Theme.ScreenMargin, TextPanelMargin));
        // Typing hides the rest of the text with colour tags, which need rich text.
        tutorial.text.IsRich = true;

        // Spotlight positions its copies from the lower left corner, hence this anchor.
        var spotlights = Ui.Box("Spotlights").At(Anchor.BottomLeft).Out(out tutorial.spotlightParent);
        return Ui.Screen(name, UiLayer.Tutorial, Ui.Shade(), spotlights, tutorial.textPanel).With(tutorial).Hidden().Object;
    }
}
