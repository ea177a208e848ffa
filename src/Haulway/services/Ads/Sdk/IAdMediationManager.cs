namespace Haulway.Services;

/// <summary>Loads and shows mediated ads. A show ends in one <see cref="Closed"/> or one <see cref="FailedToShow"/>.</summary>
public interface IAdMediationManager
{
    event Action<AdType>? Loaded;

    /// <summary>The rewarded ad on screen has been watched for long enough.</summary>
    event Action? RewardEarned;

    event Action<AdType>? Closed;

    event Action<AdType, string>? FailedToShow;

    void Load(AdType type);

    void Show(AdType type);
}
