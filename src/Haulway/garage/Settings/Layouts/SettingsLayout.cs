/*
 * Builds the settings window's elements and ties them to a SettingsWindow, which holds the
 * behaviour. The component is made first, because the buttons and switches take its methods as
 * handlers and the helpers fill its control fields as they build. It is attached to the finished
 * tree at the end, when those fields are set. The selectors start without options, which the
 * component supplies when it is created.
 */
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Services;
using VantrelFoundation.UI;

namespace Haulway.Garage;

/// <summary>The settings window, which the garage, the map and a drive each hold.</summary>
public static class SettingsLayout
{
    private const float Width = 920;
    /// <summary>
    /// Shared by the slider and the selectors, so that the controls in the left column line up.
    /// </summary>
    private const float ChoiceWidth = 232;
    private const float RowHeight = 56;

    // The selectors are wider than the switches, whose column has a share of 1.
    private const float ChoicesShare = 1.1f;

    /// <summary>A hidden window on a canvas of its own, to be shown by <see cref="SettingsWindow.Open"/>.</summary>
    public static Element Create(out SettingsWindow window, bool reloadSceneWhenApply)
    {
        // The two tags go around the linked words when the window writes the translated line.
        window = new SettingsWindow
        {
            reloadSceneWhenApply = reloadSceneWhenApply,
            privacyPolicyTextTags = [$"<link=\"{PrivacyPolicy.Url}\"><u>", "</u></link>"],
        };
        return Ui.Window("SettingsWindow", Width, Ui.Title(Icons.Settings, Ui.Heading("Settings")), window.CloseButton_Click,
                Ui.Row(Choices(window).Growing(ChoicesShare), Switches(window).Growing()).Spaced(2 * Theme.WindowPadding),
                Ui.Rule(),
                // A sign-in may bring another profile, so it is offered only where the scene can be left at any moment.
                reloadSceneWhenApply ? GameServicesLayouts.Menu() : null,
                Ui.Row(
                    Ui.Button("ResetTutorial", Icons.Help, window.TutorialButton_Click, "ResetTutorial").Growing(),
                    Ui.Button("ResetProgress", window.ProgressResetButton_Click,
                        Ui.Icon(Icons.Delete, Theme.Bad), Ui.Caption("ResetProgress")).Growing()),
                Ui.Rule(),
                Ui.Row(
                    Ui.Text(out window.privacyPolicyText).Named("PrivacyPolicy").Colored(Theme.QuietText)
                        .With(new TextLinkClickHandler()),
                    Ui.Spacer(),
                    Ui.PrimaryButton("Apply", Icons.Accept, window.ApplyButton_Click, "SettingsApply")
                        .Out(out window.applyButton)))
            .With(window).Hidden();
    }

    /// <summary>
    /// The slider reports to the window directly, but the selectors get no handler here: the window
    /// subscribes to their Changed events itself.
    /// </summary>
    private static Element Choices(SettingsWindow window) => Ui.Column(
        Line(Icons.Volume, "Volume",
            Ui.Slider("Volume", window.volumeSlider = new Slider(), window.VolumeSlider_Changed).Sized(ChoiceWidth)),
        Line(Icons.Language, "Language", Selector("Language", out window.languageSetting)),
        Line(Icons.Speed, "TargetFrameRate", Selector("FrameRate", out window.targetFrameRateSetting)));

    private static Element Switches(SettingsWindow window) => Ui.Column(
        Switch(Icons.Vibration, "Vibration", out window.vibrationToggle, window.VibrationToggle_ValueChanged),
        Switch(Icons.Swap, "InvertedGearShiftButtons",
            out window.invertedGearShiftButtonsToggle, window.InvertedGearShiftButtonsToggle_ValueChanged),
        Switch(Icons.Pedal, "KeepPedalValues", out window.keepPedalValuesToggle, window.KeepPedalValuesToggle_ValueChanged));

    /// <summary>
    /// The key names the switch and also picks the text of its line.
    /// </summary>
    private static Element Switch(Sprite icon, string key, out Toggle toggle, Action<bool> changed) =>
        Line(icon, key, Ui.Switch(key, out toggle, changed));

    /// <summary>
    /// The text takes the width that is left and may wrap, which keeps the control at the end of
    /// the row.
    /// </summary>
    private static Element Line(Sprite icon, string key, Element control) =>
        Ui.Row(Ui.Icon(icon, Theme.QuietText), Ui.Text(key).Wrapping().Growing(), control).Sized(height: RowHeight);

    private static Element Selector(string name, out Setting setting)
    {
        // Made before the row, since the arrows call its methods and the caption fills its text
        // field. Its items must be set before it starts, because showing its text reads the
        // current item.
        setting = new Setting();
        return Ui.Row(
                Ui.Button("Left", setting.Left, Ui.Icon(Icons.Left, size: Theme.SmallIconSize)).Square(),
                Ui.Caption(out setting.text).Growing(),
                Ui.Button("Right", setting.Right, Ui.Icon(Icons.Right, size: Theme.SmallIconSize)).Square())
            .Named(name).Spaced(Theme.SmallGap).Sized(ChoiceWidth).OnPanel(Theme.Sunken).With(setting);
    }
}
