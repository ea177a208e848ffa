using System.Globalization;
using Haulway.Engine;
using Haulway.Engine.Input;
using Haulway.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Haulway.Desktop;

/// <summary>The player's desktop as a device: vibration is gamepad rumble, and links open in the browser.</summary>
internal sealed unsafe class SdlDeviceHost(SdlGamepads gamepads) : IDeviceHost
{
    public string SystemLanguage
    {
        get
        {
            using var locales = SDL_GetPreferredLocales();
            if (locales is not { Count: > 0 })
                return "en";
            var (language, country) = (PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
            return country is null ? $"{language}" : $"{language}-{country}";
        }
    }

    /// <summary>
    /// The system's regional format as the runtime reads it: the user's locale on Windows and macOS, and on Linux the locale that
    /// the environment names.
    /// </summary>
    public CultureInfo Culture { get; } = CultureInfo.CurrentCulture;

    public string LabelOf(Key key)
    {
        var printed = SDL_GetKeyFromScancode((SDL_Scancode)key, SDL_Keymod.SDL_KMOD_NONE, key_event: true);
        return SDL_GetKeyName(printed) is { Length: > 0 } label ? label : key.ToString();
    }

    public void Rumble(TimeSpan duration) => gamepads.Rumble(duration);

    public void KeepScreenAwake(bool isAwake) => _ = isAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    public bool OpenLink(Uri link)
    {
        if (SDL_OpenURL(link.AbsoluteUri))
            return true;
        Log.Warning($"Could not open {link}: {SDL_GetError()}");
        return false;
    }

    public bool CanReach(Uri address) => true;
}
