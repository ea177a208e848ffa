using Haulway.Engine;
using Haulway.LocalServices.Screens;
using Haulway.Services;

namespace Haulway.LocalServices.Ads;

/// <summary>Shows a card with a driving tip in place of each ad. It never runs out, so help for an ad always comes.</summary>
internal sealed class TipAds : IAdMediationManager
{
    private readonly HashSet<AdType> loaded = [];

    // From a different tip in each run, or short sittings would only ever see the first few.
    private int nextTip = Clock.UtcNow.Minute;

    public event Action<AdType>? Loaded;
    public event Action? RewardEarned;
    public event Action<AdType>? Closed;
    public event Action<AdType, string>? FailedToShow;

    public void Load(AdType type)
    {
        loaded.Add(type);
        Loaded?.Invoke(type);
    }

    public void Show(AdType type)
    {
        if (loaded.Remove(type))
            AdCard.Show(nextTip++, type == AdType.Rewarded ? () => RewardEarned?.Invoke() : null, () => Closed?.Invoke(type));
        else
            FailedToShow?.Invoke(type, "No ad is loaded");
    }
}
