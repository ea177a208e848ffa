using System.Text.Json;
using Haulway.Engine;

namespace Haulway.LocalServices.Analytics;

/// <summary>Where the analytics stand-ins put their events: a file on this machine, one JSON object to a line.</summary>
public sealed class EventFile(string folder, ServiceWorker worker)
{
    public const string FileName = "Analytics.jsonl";

    public void Append(string service, string name, IReadOnlyDictionary<string, string>? parameters)
    {
        var line = JsonSerializer.Serialize(
            new { time = Clock.UtcNow, service, name, parameters = parameters ?? new Dictionary<string, string>() });
        worker.Do(() => File.AppendAllText(Path.Combine(folder, FileName), line + "\n"));
    }
}
