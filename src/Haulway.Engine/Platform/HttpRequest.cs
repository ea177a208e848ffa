using System.Text;

namespace Haulway.Engine.Platform;

/// <summary>
/// An HTTP GET that a routine waits for across frames. It never throws: whatever goes wrong, it has not succeeded.
/// </summary>
public sealed class HttpRequest : IDisposable
{
    public const float DefaultTimeLimitSeconds = 10;

    // One client for the whole process, so that connections are reused. Each request keeps its own time.
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource cancellation = new();
    private readonly Task<Answer?> exchange;
    private readonly double deadline;
    private Answer? answer;
    private bool isDone;

    private HttpRequest(string? url, float timeLimitSeconds, bool keepBody)
    {
        deadline = Time.Real + timeLimitSeconds;
        exchange = WebAddress.TryParse(url, out var address) && Device.Host?.CanReach(address) != false
            ? Task.Run(() => Exchange(address, keepBody, cancellation.Token))
            : Task.FromResult<Answer?>(null);
        Sent?.Invoke(exchange);
    }

    /// <summary>Raised with each exchange, so that a host whose clock outruns the network can wait for it.</summary>
    public static event Action<Task>? Sent;

    /// <summary>The answer has come, the request has failed, or its time is up.</summary>
    public bool IsDone
    {
        get
        {
            if (!isDone && (exchange.IsCompleted || Time.Real >= deadline))
            {
                answer = exchange.IsCompletedSuccessfully ? exchange.Result : null;
                Dispose();
            }
            return isDone;
        }
    }

    /// <summary>The server was reached and answered without an error status.</summary>
    public bool Succeeded => IsDone && answer is not null;

    public byte[] Body => Succeeded ? answer!.Body : [];

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    public static HttpRequest Get(string? url, float timeLimitSeconds = DefaultTimeLimitSeconds, bool keepBody = true) =>
        new(url, timeLimitSeconds, keepBody);

    /// <summary>A header of the answer as the server wrote it, or null.</summary>
    public string? Header(string name) => Succeeded ? answer!.Headers.GetValueOrDefault(name) : null;

    /// <summary>Gives up a request that is still on its way.</summary>
    public void Dispose()
    {
        isDone = true;
        cancellation.Cancel();
    }

    private static async Task<Answer?> Exchange(Uri address, bool keepBody, CancellationToken cancelled)
    {
        try
        {
            using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancelled);
            if (!response.IsSuccessStatusCode)
                return null;
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
                headers[name] = values.ToString();
            return new(headers, keepBody ? await response.Content.ReadAsByteArrayAsync(cancelled) : []);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            return null;
        }
    }

    private sealed record Answer(Dictionary<string, string> Headers, byte[] Body);
}
