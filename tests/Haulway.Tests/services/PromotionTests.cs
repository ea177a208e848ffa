/*
 * Checks the promotional videos that stand in for rewarded ads, the panel of other games and the
 * sample settings. The loopback server supplies configuration and videos, and Pilot plays the game
 * against them. Preparing and decoding a video happen outside the game's time, so those steps use
 * WaitForOutsideWorld before the next tap or assertion. Results are read from rewards, opened
 * links, logged events and the server's requests.
 */
using System.Text;
using Haulway.Engine;
using Haulway.Engine.Audio;
using Haulway.Engine.Content;
using Haulway.Services;
using Haulway.Workbench;

namespace Haulway.Tests.Services;

public sealed class PromotionTests : IDisposable
{
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [FfmpegFact]
    public void Videos_play_to_their_end_in_order_ahead_of_the_ad_card_and_only_in_one_run()
    {
        server.ServePromotions(2);
        using var game = Start();
        var rewards = 0;

        for (var video = 1; video <= 2; video++)
        {
            // The video must be prepared before the ad is asked for, so that each turn finds one
            // ready to play.
            game.WaitForOutsideWorld(() => Sdks.videoPlayer.isPrepared);
            AdsManager.ShowRewardedAd(() => rewards++);
            // Tapping the picture opens the video's link, which the list of opened links confirms
            // below, and must not bring Continue early.
            game.WaitForOutsideWorld(() => Sdks.videoPlayer.frame is not null).Tap("PromoVideo/Video");
            Assert.False(game.IsShown("PromoVideo/Continue"));
            Assert.InRange(game.Find("VideoPlayer").Require<AudioSource>().Clip!.Seconds, 0.9, 1.1);

            game.WaitForOutsideWorld(() => game.CanTap("PromoVideo/Continue"));
            // The clip lasts about one second, so Continue may appear only at its very end.
            Assert.InRange(Sdks.videoPlayer.time, 0.95, 1.1);
            game.Tap("PromoVideo/Continue");
            Assert.Equal(video, rewards);
        }
        // Both videos are used up, so the third request falls to the ad card. The last event
        // confirms it: rewarded_ad_completed without crosspromo.
        AdsManager.ShowRewardedAd(() => rewards++);
        game.WatchAd();

        Assert.Equal((3, 1f), (rewards, Time.Scale));
        Assert.Equal(["https://store.example/1", "https://store.example/2"], game.Device.OpenedLinks);
        Assert.Equal(
            ["game_started", "rewarded_crosspromo_ad_completed", "rewarded_crosspromo_ad_completed", "rewarded_ad_completed"],
            game.Events());
        // The count covers both runs: two requests in the first and none after the restart.
        game.Restart().Wait(1);
        Assert.Equal(2, server.Requests.Count(request => request.StartsWith("/video")));
    }

    [Theory]
    [InlineData("no ffmpeg")]
    [InlineData("not a video")]
    [InlineData("a playlist")]
    [InlineData("a local file")]
    public void When_a_video_cannot_or_must_not_be_played_the_ad_card_serves(string trouble)
    {
        // This address is reachable only through the playlist. A request for it would show that
        // the player followed a link inside a downloaded file.
        server.ServePromotions(1).Serve("/elsewhere.mkv", new() { Body = TestVideo.Bytes ?? [] });
        var playlist = $"#EXTM3U\n#EXT-X-TARGETDURATION:1\n#EXTINF:1,\n{server.UrlOf("/elsewhere.mkv")}\n#EXT-X-ENDLIST\n";
        if (trouble is "not a video" or "a playlist")
            server.Serve("/video", new() { Body = Encoding.UTF8.GetBytes(trouble == "a playlist" ? playlist : "<html>") });
        // The null entry comes first, so reading the list must survive it before reaching the file
        // address.
        if (trouble == "a local file")
            server.ServeConfig(
                """{"vantrel_promo_android": true, "promo_videos": [null, {"video_url": "file:///etc/passwd"}]}""");
        using var game = Start(trouble == "no ffmpeg" ? "ffmpeg: no-such-program" : "");

        // The log line marks the point where the video has been given up; tapping earlier could
        // come before that decision.
        game.WaitForOutsideWorld(() => game.LogLines.Any(line => line.StartsWith("The video"))).Tap("MoneyForAd").WatchAd();

        Assert.Equal(250, game.Money);
        Assert.DoesNotContain("/elsewhere.mkv", server.Requests);
    }

    [Theory]
    [InlineData("android", "https://one.example/")]
    [InlineData("iphone", "https://two.example/")]
    [InlineData("editor", null)]
    public void The_other_games_panel_opens_the_page_for_the_platform(string platform, string? link)
    {
        server.ServeConfig("""{"vantrel_button": true}""");
        using var game = Start($$"""
            platform: {{platform}}
            otherGames: [{ title: Crane, googlePlayUrl: "https://one.example/", appStoreUrl: "https://two.example/" }]
            """);

        game.Tap("OtherGames").Tap("OtherGamesWindow/Game");

        // SingleOrDefault gives null when nothing was opened, as in the editor, and throws if one
        // tap opened two pages.
        Assert.Equal(link, game.Device.OpenedLinks.SingleOrDefault());
    }

    [Fact]
    public void The_shipped_sample_switches_the_bank_and_the_promotions_on()
    {
        // Its addresses are moved to the test's own server.
        string Sample(string file) =>
            ContentFolder.ReadText($"services/sample/{file}").Replace("http://127.0.0.1:8000", server.UrlOf(""));
        server.Serve("/remote-config.json", new() { Body = Encoding.UTF8.GetBytes(Sample("remote-config.json")) });
        // The sample's text is the whole of the settings here. Start is bypassed because it would
        // put server.Settings in front.
        using var game = Pilot.Start(Profiles.InGarage().WithSettings(Sample("settings.yaml")));

        game.Tap("Bank").WaitForText("0.99 USD").Tap("BankWindow/Close").Tap("OtherGames").WaitForText("Night Freight");

        Assert.Contains("/promo.mp4", server.Requests);
    }

    /// <summary>
    /// Starting from no money makes the balance equal to the reward, such as the 250 for one
    /// watched ad.
    /// </summary>
    private Pilot Start(string settings = "") =>
        Pilot.Start(Profiles.InGarage(money: 0).WithSettings(server.Settings + settings));

    private sealed class FfmpegFactAttribute : FactAttribute
    {
        /// <summary>
        /// xUnit runs the test when Skip is null and otherwise reports the text as the reason for
        /// skipping it.
        /// </summary>
        public FfmpegFactAttribute() => Skip = TestVideo.Bytes is null ? "There is no ffmpeg on this machine." : null;
    }
}
