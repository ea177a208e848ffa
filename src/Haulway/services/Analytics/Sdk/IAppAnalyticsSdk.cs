namespace Vantrel.Analytics;

/// <summary>The general analytics library.</summary>
public interface IAppAnalyticsSdk
{
    /// <summary>What the player may consent to.</summary>
    enum Purpose
    {
        AdStorage,
        AnalyticsStorage,
        AdUserData,
        AdPersonalization,
    }

    enum DependencyStatus
    {
        Available,
        Missing,
    }

    /// <summary>May answer on any thread.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> callback);

    void SetConsent(IReadOnlyDictionary<Purpose, bool> consent);

    void SetCollectionEnabled(bool isEnabled);

    void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters);
}
