/*
 * Creates a popup that asks for consent to sign in and passes the button's answer to the caller.
 * Show stores the platform name and the callback, and OnButtonClicked uses them once before
 * removing the popup.
 */
using Haulway.Engine;

namespace Haulway.Services;

/// <summary>Explains what signing in is good for, and asks whether to.</summary>
public sealed class SocialPlatformAuthenticationConsent : Component
{
    public const string TemplatePath = "Prefabs/UI/SocialPlatformAuthenticationConsent";

    private Action<bool>? _onAgreed;

    public string platformName { get; private set; } = "";

    public static void Show(string platformName, Action<bool>? onAgreed)
    {
        var popup = Resources.Instantiate<SocialPlatformAuthenticationConsent>(TemplatePath);
        popup.platformName = platformName;
        popup._onAgreed = onAgreed;
    }

    public void OnButtonClicked(bool isAgreed)
    {
        // A refusal is reported too, as false.
        _onAgreed?.Invoke(isAgreed);
        Object.Destroy();
    }
}
