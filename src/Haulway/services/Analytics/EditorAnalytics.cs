/*
 * Writes analytics events to the log instead of sending them, and becomes ready through an
 * imitated start.
 */
using Haulway.Engine;
using Haulway.Services;

namespace Vantrel.Analytics;

/// <summary>An analytics service that only writes to the log.</summary>
public sealed class EditorAnalytics : IAnalyticsService
{
    private bool _isEnabled;
    private bool _isAnonymously;

    public EditorAnalytics(bool isAnonymously) =>
        ImitatedStart.Begin(() =>
        {
            // Set only when the imitated start calls back, so anything reported before that is
            // logged with the plain prefix.
            _isAnonymously = isAnonymously;
            Log.Info(isAnonymously ? "EditorAnalytics initialized anonymously" : "EditorAnalytics initialized");
            isInitialized = true;
        });

    public bool isInitialized { get; private set; }

    private string prefix => _isAnonymously ? "Report event anonymously: " : "Report event: ";

    public void Enable() => SetEnabled(true);

    public void Disable() => SetEnabled(false);

    public void ReportEvent(string message) => Log.Info(prefix + message);

    /// <summary>
    /// Folds the parameters into the text and uses the other overload, so the prefix is added once.
    /// A message "sold" with a: 1 and b: 2 is logged as "sold (a: 1, b: 2)".
    /// </summary>
    public void ReportEvent(string message, Dictionary<string, string> parameters) =>
        ReportEvent($"{message} ({string.Join(", ", parameters.Select(pair => $"{pair.Key}: {pair.Value}"))})");

    private void SetEnabled(bool isEnabled)
    {
        _isEnabled = isEnabled;
        Log.Info($"Analytics status: {_isEnabled}");
    }
}
