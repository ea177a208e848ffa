using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Haulway.Workbench;

/// <summary>A real web server on this machine that serves the time, a remote configuration and videos, well or badly.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentDictionary<string, Reply> replies = new() { ["/time"] = new() };

    public LoopbackServer()
    {
        listener.Start();
        Task.Run(Listen);
    }

    /// <summary>What the "Date" header says. By default it is the pilot's starting time.</summary>
    public DateTimeOffset Now { get; set; } = new PilotSetup().Now;

    /// <summary>The path and query of every request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>The settings that point a game at this server.</summary>
    public string Settings => $"timeUrl: {UrlOf("/time")}\nremoteConfigUrl: {UrlOf("/config")}\n";

    public string UrlOf(string path) => $"http://{listener.LocalEndpoint}{path}";

    public LoopbackServer Serve(string path, Reply reply)
    {
        replies[path] = reply;
        return this;
    }

    public LoopbackServer ServeConfig(string json) => Serve("/config", new() { Body = Encoding.UTF8.GetBytes(json) });

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private async Task Listen()
    {
        while (true)
            _ = Answer(await listener.AcceptTcpClientAsync(closing.Token));
    }

    private async Task Answer(TcpClient client)
    {
        using var stream = client.GetStream();
        using var reader = new StreamReader(stream, Encoding.ASCII);
        var target = (await reader.ReadLineAsync(closing.Token))!.Split(' ')[1];
        while (await reader.ReadLineAsync(closing.Token) is { Length: > 0 })
        {
            // The request's headers are of no interest.
        }

        Requests.Enqueue(target);
        var reply = replies.GetValueOrDefault(target.Split('?')[0], new Reply { Status = 404 });
        await reply.HeldUntil.WaitAsync(closing.Token);

        var date = reply.Date ?? Now.ToString("R", CultureInfo.InvariantCulture);
        var head =
            $"HTTP/1.1 {reply.Status} -\r\nDate: {date}\r\nContent-Length: {reply.Body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(reply.Body).ToArray(), closing.Token);
    }

    /// <summary>How one path is answered.</summary>
    public sealed record Reply
    {
        public int Status { get; init; } = 200;
        public byte[] Body { get; init; } = [];

        /// <summary>The text of the "Date" header, in place of <see cref="Now"/>.</summary>
        public string? Date { get; init; }

        public Task HeldUntil { get; init; } = Task.CompletedTask;
    }
}
