/*
 * Checks the remote configuration, the REST client and the network time against a loopback HTTP
 * server. A test registers a response under a path, runs a game whose settings include
 * server.Settings, and compares what the game made of the response with the requests that the
 * server recorded. WaitUntil keeps the game running while an answer is on its way. xUnit creates
 * an instance for each case, so no case sees another's requests.
 */
using System.Text;
using Haulway.Engine;
using Haulway.Foundation;
using Haulway.Services;
using Haulway.Workbench;

namespace Haulway.Tests.Services;

public sealed class NetworkTests : IDisposable
{
    /// <summary>
    /// The second entry has an unfamiliar key and an array for its value; reading must get past it
    /// for the first to count.
    /// </summary>
    private static readonly byte[] Flags = Encoding.UTF8.GetBytes("""{"vantrel_promo_android": true, "unknown": [1]}""");

    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("android", true, true)]
    [InlineData("iphone", true, false)]
    [InlineData("web", false, false)]
    public void The_configuration_is_fetched_once_and_read_for_the_platform(string platform, bool isFetched, bool isPromoted)
    {
        server.Serve("/config", new() { Body = Flags });
        using var game = Start($"platform: {platform}");

        // The flag's name ends in android, so the iphone case fetches the same body and stays
        // unpromoted, while web sends no request.
        Assert.Equal((isFetched, isPromoted), (RemoteConfig.isLoaded, RemoteConfig.isVantrelPromoEnabled));
        Assert.Equal(
            isFetched ? [$"/config?app=com.vantrel.haulway&version={Application.Version}"] : Array.Empty<string>(),
            server.Requests.Where(request => request.StartsWith("/config")));
    }

    [Fact]
    public void A_slow_configuration_holds_nothing_up_and_still_counts_when_it_comes()
    {
        var release = new TaskCompletionSource();
        server.Serve("/config", new() { Body = Flags, HeldUntil = release.Task });
        using var game = Start();
        bool? heard = null;
        RemoteConfig.WaitForConfigLoaded(isLoaded => heard = isLoaded);

        // Silence at 4.9 seconds and false by 5.2 put the limit for listeners at about five
        // seconds. The garage is reached meanwhile.
        Assert.Equal((SceneNames.Garage, null), (game.Wait(4.9).Scene, heard));
        game.WaitUntil(() => heard == false, seconds: 0.3);

        release.SetResult();
        // The response comes through a socket in real time, so each check gives it up to 20 real
        // milliseconds besides the game's own time.
        game.WaitUntil(() => SpinWait.SpinUntil(() => RemoteConfig.isVantrelPromoEnabled, millisecondsTimeout: 20), seconds: 4);
    }

    [Theory]
    [InlineData(200, """{"vantrel_button": true}""", true)]
    [InlineData(500, """{"vantrel_button": true}""", null)]
    [InlineData(200, "<html>Sign in to this network</html>", null)]
    [InlineData(200, """{"vantrel_button": "yes"}""", null)]
    [InlineData(200, "", null)]
    public async Task A_request_replaces_the_query_and_always_answers(int status, string body, bool? flag)
    {
        server.Serve("/api", new() { Status = status, Body = Encoding.UTF8.GetBytes(body) });
        using var game = Start();

        // The address already has a query, which must vanish. The new parameters keep the order
        // given here, b before a, and the comma stays unescaped.
        var answer = new RestClient(server.UrlOf("/api?old=1/")).GetAsync<RemoteConfig.Config>(
            new() { ["b"] = "2", ["a"] = "x,y" });
        game.WaitUntil(() => answer.IsCompleted);

        Assert.Equal(flag, (await answer)?.isVantrelButtonEnabled);
        Assert.Contains("/api?b=2&a=x,y", server.Requests);
    }

    [Theory]
    [InlineData("Sat, 01 Mar 2025 23:30:00 GMT", "2025-03-02T02:30:00")]
    [InlineData("teatime", null)]
    [InlineData("never", null)]
    public void Network_time_is_the_servers_in_the_devices_zone(string date, string? local)
    {
        // Three hours ahead of GMT, 23:30 on 1 March becomes 02:30 on 2 March, so the date has to
        // move too.
        using var game = Pilot.Start(Profiles.OnMap() with
        {
            Settings = server.Settings,
            TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), null, null),
        });
        // For "never" the response hangs on a task that nobody completes, so the reading must give
        // up by itself within 11 seconds.
        server.Serve(
            "/time", new() { Date = date, HeldUntil = date == "never" ? new TaskCompletionSource().Task : Task.CompletedTask });
        var time = new NetworkDateTime();

        var reading = GlobalCoroutine.Start(time.Get());
        game.WaitUntil(() => !reading.IsRunning, seconds: 11);

        Assert.Equal(local, time.isSuccess ? time.now.ToString("s") : null);
    }

    private Pilot Start(string settings = "") => Pilot.Start(Profiles.InGarage().WithSettings(server.Settings + settings));
}
