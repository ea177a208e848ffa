/*
 * Writes the label when enabled, then compares languages each frame and writes again only after a
 * change.
 */
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>Keeps the label on its object in the current language.</summary>
public sealed class LocalizedText : Component
{
    private DeviceLanguage shownLanguage;

    public required string key { get; init; }

    protected override void OnEnable() => Write();

    protected override void OnFrame()
    {
        if (shownLanguage != Localization.currentLanguage)
            Write();
    }

    private void Write()
    {
        // Recorded with each write, so that OnFrame writes once for each change.
        shownLanguage = Localization.currentLanguage;
        Object.Require<Label>().Text = Localization.GetString(key);
    }
}
