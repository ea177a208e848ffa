/*
 * Keeps a staged copy of the settings between the controls and the profile. OnEnable loads the
 * copy and the controls from the current values, a changed control goes through Stage, and Apply
 * writes the copy to the profile and to the running game. Closing the window just hides it, and
 * the next opening loads everything again, so unconfirmed edits are dropped. A reset of progress
 * bypasses the staging and acts once confirmed.
 */
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Garage;

/// <summary>The settings. Edits are staged, and reach the profile only when the player confirms them.</summary>
public sealed class SettingsWindow : Component
{
    internal Slider volumeSlider = null!;
    internal Setting languageSetting = null!;
    internal Setting targetFrameRateSetting = null!;
    internal Toggle vibrationToggle = null!;
    internal Toggle invertedGearShiftButtonsToggle = null!;
    internal Toggle keepPedalValuesToggle = null!;
    internal Label privacyPolicyText = null!;
    internal Button applyButton = null!;

    private float volume;
    private bool isVibrationEnabled;
    private DeviceLanguage language;
    /// <summary>
    /// A request rather than a setting: it is not read from the profile, and is cleared at each
    /// opening.
    /// </summary>
    private bool isTutorialReset;
    private bool isGearShiftButtonsInverted;
    /// <summary>
    /// A position in GameData.frameRates, not a rate.
    /// </summary>
    private int targetFrameRateIndex;
    private bool keepPedalValues;

    /// <summary>Raised with true when the window is shown, and with false when it is hidden.</summary>
    public event Action<bool>? activeChanged;

    /// <summary>The markup that opens and closes the link in the privacy policy's line.</summary>
    public required string[] privacyPolicyTextTags { get; init; }

    /// <summary>For scenes that write their texts and start their tutorials only when they load.</summary>
    public required bool reloadSceneWhenApply { get; init; }

    public void Open() => Object.SetActive(true);

    /// <summary>
    /// The new volume is not heard while the slider moves, because the audio source gets it in
    /// Apply.
    /// </summary>
    public void VolumeSlider_Changed(float value) => Stage(out volume, value);

    public void VibrationToggle_ValueChanged(bool isOn) => Stage(out isVibrationEnabled, isOn);

    public void InvertedGearShiftButtonsToggle_ValueChanged(bool isOn) => Stage(out isGearShiftButtonsInverted, isOn);

    public void KeepPedalValuesToggle_ValueChanged(bool isOn) => Stage(out keepPedalValues, isOn);

    public void LanguageSetting_Changed(Setting.Item item) => Stage(out language, (DeviceLanguage)item.value);

    public void TargetFrameRateSetting_Changed(Setting.Item item) => Stage(out targetFrameRateIndex, item.value);

    /// <summary>
    /// Confirming the question only stages the reset; the tutorial flags change in Apply.
    /// </summary>
    public void TutorialButton_Click() => Confirm("WantToResetTutorial", () => Stage(out isTutorialReset, true));

    public void ProgressResetButton_Click() => Confirm("WantToResetProgress", ResetProgress);

    public void ApplyButton_Click() => Confirm("ApplySettings", Apply);

    public void CloseButton_Click() => Object.SetActive(false);

    protected override void OnCreate()
    {
        languageSetting.items =
            [.. Localization.availableLanguages.Select(l => new Setting.Item(Localization.NameOf(l), (int)l))];
        // The item shows the rate but carries its index, which is what the profile stores.
        targetFrameRateSetting.items =
            [.. GameData.frameRates.Select((rate, index) => new Setting.Item(Numbers.Write(rate), index))];
        // OnEnable relies on these subscriptions, since setting a selector's index there reaches
        // the staged field through its event.
        languageSetting.Changed += LanguageSetting_Changed;
        targetFrameRateSetting.Changed += TargetFrameRateSetting_Changed;
    }

    protected override void OnEnable()
    {
        var player = Player.instance;
        privacyPolicyText.Text = Localization.GetString("PrivacyPolicyLink", privacyPolicyTextTags);
        volumeSlider.Value = volume = CrossPlatformAudioSource.globalVolume;
        vibrationToggle.IsOn = isVibrationEnabled = player.isVibrationEnabled;
        invertedGearShiftButtonsToggle.IsOn = isGearShiftButtonsInverted = player.isGearShiftButtonsInverted;
        keepPedalValuesToggle.IsOn = keepPedalValues = player.keepPedalValues;
        // The staged index has no assignment here: the setter raises Changed even for an unchanged
        // index, and the handler stores it.
        targetFrameRateSetting.currentIndex = player.targetFrameRateIndex;
        ShowCurrentLanguage();
        isTutorialReset = false;
        activeChanged?.Invoke(true);
        // Comes last, because setting the selectors above goes through Stage, which enables the
        // button.
        applyButton.Interactable = false;
    }

    protected override void OnDisable() => activeChanged?.Invoke(false);

    protected override void OnDestroy()
    {
        languageSetting.Changed -= LanguageSetting_Changed;
        targetFrameRateSetting.Changed -= TargetFrameRateSetting_Changed;
    }

    private static void Confirm(string questionKey, Action accepted) =>
        PopupDialog.Show(Localization.GetString(questionKey), accepted, showCloseButton: true);

    /// <summary>
    /// Does not compare with the old value, so setting a control back to where it was leaves the
    /// button enabled.
    /// </summary>
    private void Stage<T>(out T staged, T value)
    {
        staged = value;
        applyButton.Interactable = true;
    }

    // A language without a table is shown as the English that stands in for it, and is kept until the player picks another.
    private void ShowCurrentLanguage()
    {
        var position = PositionOf(Localization.currentLanguage);
        languageSetting.currentIndex = position >= 0 ? position : PositionOf(DeviceLanguage.English);
        // Must follow the line above, whose event stages the language on show. For a language
        // without a table the position is -1, English is shown and staged, and this puts the real
        // one back, so Apply does not replace it.
        language = Localization.currentLanguage;
    }

    private int PositionOf(DeviceLanguage wanted) => Array.FindIndex(languageSetting.items, item => item.value == (int)wanted);

    private void Apply()
    {
        var player = Player.instance;
        // The profile and the audio source both get the value, so it is heard at once and also
        // stored.
        player.volume = CrossPlatformAudioSource.globalVolume = volume;
        player.language = Localization.currentLanguage = language;
        if (isTutorialReset)
        {
            player.isGarageTutorialCompleted = player.isMapTutorialCompleted = false;
            player.isGameCommonTutorialCompleted = player.isGameLoadingTutorialCompleted = false;
        }
        player.isVibrationEnabled = isVibrationEnabled;
        player.isGearShiftButtonsInverted = isGearShiftButtonsInverted;
        player.targetFrameRateIndex = targetFrameRateIndex;
        player.keepPedalValues = keepPedalValues;
        Application.TargetFrameRate = GameData.frameRates[targetFrameRateIndex];

        // Hidden ones too: the controls are put away while the crane is worked.
        foreach (var controls in Scenes.FindAll<VehicleControls>(includeInactive: true))
        {
            // Controls already in the scene are told directly, as the scene is not reloaded in
            // every case.
            controls.UpdateGearShiftButtons(isGearShiftButtonsInverted);
            controls.UpdatePedals(keepPedalValues);
        }
        // Saved before the scene is loaded again, and after all the fields above are set.
        player.Save();

        if (reloadSceneWhenApply)
            Scenes.Load(Scenes.Active.Index);
        else
            Object.SetActive(false);
    }

    private void ResetProgress()
    {
        // A drive resumes its clock when the window hides, which it must hear while it still has its truck.
        Object.SetActive(false);
        // From here the profile is null, so the steps below cannot count on one until it has been
        // set again.
        Player.instance = null;
        Game.DestroyVehicleAndCargo();
        GameData.instance.Reset();
        GameStarter.InitPlayerData();
        GameStarter.StartGame();
    }
}
