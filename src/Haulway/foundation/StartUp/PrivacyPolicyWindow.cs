using Haulway.Engine;
using Haulway.Engine.Platform;
using Haulway.Services;

namespace Haulway.Foundation;

/// <summary>Asks for the privacy policy to be accepted, and waits on the ad mediation's consent form.</summary>
public sealed class PrivacyPolicyWindow : Component
{
    internal SceneObject _privacyPolicyWindow = null!;
    internal SceneObject _loadingImageObject = null!;

    private Action? _onAccepted;

    public required string _privacyPolicyUrl { private get; init; }

    public void Show(Action onAccepted)
    {
        _onAccepted = onAccepted;
        Object.SetActive(true);
        _privacyPolicyWindow.SetActive(true);
    }

    public void AcceptPrivacyPolicy()
    {
        _privacyPolicyWindow.SetActive(false);
        _onAccepted?.Invoke();
    }

    public void OpenPrivacyPolicy() => Links.Open(_privacyPolicyUrl);

    /// <summary>Answers whether the player's data may be used: true as well where nobody has to ask.</summary>
    public void ShowCasConsentFlow(Action<bool> onShowed)
    {
        Object.SetActive(true);
        StartRoutine(RunConsentFlow(onShowed));
    }

    /// <summary>Only a real iPhone has a tracking request to show.</summary>
    public void ShowAuthorizationTrackingRequestForIos(Action onCompleted) => onCompleted();

    private IEnumerable<Wait> RunConsentFlow(Action<bool> onShowed)
    {
        var isPending = true;
        _loadingImageObject.SetActive(true);
        CleverAdsSolutionsPlatform.ShowConsentFlow(_privacyPolicyUrl, result =>
        {
            isPending = false;
            onShowed(!result.isRequired || result is { isObtained: true, hasGoogleConsent: true });
        });

        yield return Wait.While(() => isPending);
        _loadingImageObject.SetActive(false);
        Object.SetActive(false);
    }
}
