/*
 * Runs the consent flow and hands out TipAds as the ad manager. ShowConsentIfRequired looks for a
 * stored answer through the worker, shows ConsentForm when none is found, and keeps the outcome in
 * memory, where the two Has methods read it.
 */
using Haulway.Foundation;
using Haulway.LocalServices.Screens;
using Haulway.Services;

namespace Haulway.LocalServices.Ads;

/// <summary>Ad mediation with no network behind it. Where consent is required it asks once, and remembers the answer.</summary>
public sealed class LocalAdMediation(bool isConsentRequired, string folder, ServiceWorker worker) : IAdMediationSdk
{
    private const string ConsentKey = "Consent";

    private readonly JsonShelf<Consent> shelf = new(folder);
    private Consent? consent;

    public int targetAge { get; set; }
    public bool isDebugModeEnabled { get; set; }

    public void ShowConsentIfRequired(AdConsentFlow flow)
    {
        if (!isConsentRequired)
        {
            flow.onCompleted(AdConsentStatus.NotRequired);
            return;
        }

        // Find also gives null for a record that is not valid JSON, so a damaged answer leads to
        // the question being asked again.
        worker.Ask(() => shelf.Find(ConsentKey)!, stored =>
        {
            if (stored is not null)
                Complete(stored);
            else
                ConsentForm.Show(flow.privacyPolicyUrl, Remember);
        });

        void Remember(bool isGranted)
        {
            var answer = new Consent(isGranted);
            worker.Do(() => shelf.Put(ConsentKey, answer));
            Complete(answer);
        }

        void Complete(Consent answer)
        {
            // Set before the callback, so that code run from it already sees the answer. A refusal
            // is reported as Obtained too; the Has methods tell the two apart.
            consent = answer;
            flow.onCompleted(AdConsentStatus.Obtained);
        }
    }

    public bool HasVendorConsent(int vendorId) => consent is { IsGranted: true };

    public bool HasAdditionalConsent(int providerId) => consent is { IsGranted: true };

    public IAdMediationManager BuildManager(
        string appId, AdConsentFlow consentFlow, IReadOnlyDictionary<AdMediationExtra, string> extras, Action<string?> onBuilt)
    {
        MainThreadDispatcher.Invoke(() => onBuilt(null));
        return new TipAds();
    }

    private sealed record Consent(bool IsGranted);
}
