/*
 * Sends GET requests and reads the JSON reply into T. The overloads all lead to the static Get,
 * which builds the address and starts GetRoutine; that waits frame by frame and then calls back.
 * The caller gets no reason for a failure, and for a record cannot tell it from a reply of JSON
 * null.
 */
using System.Text.Json;
using Haulway.Engine;
using Haulway.Engine.Platform;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>GET requests whose JSON reply is read into a record. Any failure answers with the record's default.</summary>
public sealed class RestClient(string serverUrl)
{
    /// <summary>
    /// Drops one trailing slash at most: "api/" becomes "api", while "api//" becomes "api/".
    /// </summary>
    private readonly string _serverUrl = serverUrl.EndsWith('/') ? serverUrl[..^1] : serverUrl;

    /// <summary>
    /// Parameters go into the query as they are. The request stops with the current scene, unless a longer-lived
    /// <paramref name="host"/> runs it.
    /// </summary>
    public static void Get<T>(
        string serverUrl, Dictionary<string, string> parameters, Action<T?> callback, Component? host = null)
    {
        var routine = GetRoutine(BuildAddress(serverUrl, parameters), callback);
        if (host is null)
            GlobalCoroutine.Start(routine);
        else
            host.StartRoutine(routine);
    }

    public static Task<T?> GetAsync<T>(string serverUrl, Dictionary<string, string> parameters)
    {
        // No host is passed, so the request lives with the current scene, and the task completes
        // only when the callback runs.
        var answer = new TaskCompletionSource<T?>();
        Get<T>(serverUrl, parameters, answer.SetResult);
        return answer.Task;
    }

    public void Get<T>(Dictionary<string, string> parameters, Action<T?> callback) => Get(_serverUrl, parameters, callback);

    public Task<T?> GetAsync<T>(Dictionary<string, string> parameters) => GetAsync<T>(_serverUrl, parameters);

    private static string? BuildAddress(string serverUrl, Dictionary<string, string> parameters)
    {
        var query = string.Join('&', parameters.Select(pair => $"{pair.Key}={pair.Value}"));
        // Setting Query replaces a query already in serverUrl. An address that cannot be parsed
        // gives null, which goes on to HttpRequest.Get.
        return WebAddress.TryParse(serverUrl, out var address) ? new UriBuilder(address) { Query = query }.ToString() : null;
    }

    private static IEnumerable<Wait> GetRoutine<T>(string? uri, Action<T?> callback)
    {
        using var request = HttpRequest.Get(uri);
        // The wait comes before the check, so at least one frame is yielded even when the request
        // is done at once.
        do
        {
            yield return Wait.NextFrame;
        }
        while (!request.IsDone);

        callback(request.Succeeded ? Decode<T>(request.Text) : default);
    }

    private static T? Decode<T>(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json);
        }
        catch (JsonException)
        {
            // Empty or malformed text, or JSON that does not fit T, ends here. Other exceptions
            // pass through.
            return default;
        }
    }
}
