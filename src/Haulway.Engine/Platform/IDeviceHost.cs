using System.Globalization;
using Haulway.Engine.Input;

namespace Haulway.Engine.Platform;

/// <summary>What only the program around the engine can do on the player's machine.</summary>
public interface IDeviceHost
{
    /// <summary>The player's language as a tag: "en", "pt-BR", "zh-TW".</summary>
    string SystemLanguage { get; }

    /// <summary>
    /// The player's regional format, which says how numbers are written: "12.5" or "12,5". It is set apart from the language,
    /// and the game's own language does not change it.
    /// </summary>
    CultureInfo Culture { get; }

    /// <summary>What the current layout prints on a key.</summary>
    string LabelOf(Key key);

    void Rumble(TimeSpan duration);

    void KeepScreenAwake(bool isAwake);

    /// <summary>Hands the link to the system, and tells whether a program took it.</summary>
    bool OpenLink(Uri link);

    bool CanReach(Uri address);
}
