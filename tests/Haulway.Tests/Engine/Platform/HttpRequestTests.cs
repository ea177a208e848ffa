/*
 * Checks how web requests succeed, fail and time out, and which links get as far as the device.
 * Each test has its own loopback server, where a path must be served before it is requested, and
 * its own device, installed as the host, which records the links opened. Requests that end by
 * themselves go through Finished, which waits in real time, while the time limit is tested by
 * running frames.
 */
using Haulway.Engine.Platform;
using Haulway.Workbench;

namespace Haulway.Tests.Engine;

public sealed class HttpRequestTests : EngineTest
{
    private readonly LoopbackServer server = new();
    private readonly PilotDevice device = new("en");

    public HttpRequestTests() => Device.Host = device;

    [Fact]
    public void An_answer_gives_its_text_and_its_headers_as_written()
    {
        // The body starts with a byte order mark, which must not show up in the text.
        server.Serve("/news", new() { Body = [.. "\uFEFFпривет"u8], Date = "some day" });

        using var request = Finished(server.UrlOf("/news"));

        Assert.Equal((true, "привет"), (request.Succeeded, request.Text));
        // Served as Date and found as date, so case does not matter; a header that was not sent
        // gives null.
        Assert.Equal(("some day", null), (request.Header("date"), request.Header("Age")));
    }

    [Theory]
    [InlineData("{server}/missing")]
    [InlineData("http://127.0.0.1:1/")]
    [InlineData("file:///etc/hostname")]
    [InlineData("")]
    public void Whatever_goes_wrong_is_a_quiet_failure(string url)
    {
        using var request = Finished(url.Replace("{server}", server.UrlOf("")));

        Assert.Equal((true, false, "", null), (request.IsDone, request.Succeeded, request.Text, request.Header("Date")));
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_on_in_time_even_while_the_game_is_paused()
    {
        // This task never completes, so only the time limit can end the request.
        server.Serve("/slow", new() { HeldUntil = new TaskCompletionSource().Task });
        Haulway.Engine.Time.Scale = 0;
        using var request = HttpRequest.Get(server.UrlOf("/slow"), timeLimitSeconds: 2);

        // 1.9 s falls short of the 2 s limit and 2.1 s passes it, although game time stands still.
        RunSeconds(1.9);
        Assert.False(request.IsDone);
        RunSeconds(0.2);
        Assert.Equal((true, false), (request.IsDone, request.Succeeded));
    }

    [Fact]
    public void Only_web_links_are_handed_to_the_system()
    {
        foreach (var link in new[] { "file:///bin/sh", "/bin/sh", "calc.exe", "", "https://example.org/game" })
            Device.OpenLink(link);

        Assert.Equal(["https://example.org/game"], device.OpenedLinks);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    private static HttpRequest Finished(string url)
    {
        var request = HttpRequest.Get(url);
        // After 30 seconds the request is returned unfinished, so the caller's assertion fails
        // instead of the run hanging.
        SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30));
        return request;
    }
}
