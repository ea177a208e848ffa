using System.ComponentModel;
using System.Diagnostics;

namespace Haulway.Workbench;

/// <summary>Makes a small promotion video on the spot, with the system's ffmpeg.</summary>
public static class TestVideo
{
    private static readonly Lazy<byte[]?> Made = new(Make);

    /// <summary>One second of moving colours with a tone; null where there is no ffmpeg.</summary>
    public static byte[]? Bytes => Made.Value;

    /// <summary>Serves the video as many times over as a promotion, each with a store page of its own.</summary>
    public static LoopbackServer ServePromotions(this LoopbackServer server, int count)
    {
        var videos = Enumerable.Range(1, count).Select(n =>
            $$"""{"video_url": "{{server.UrlOf($"/video?n={n}")}}", "google_play_url": "https://store.example/{{n}}"}""");
        return server.Serve("/video", new() { Body = Bytes ?? [] })
            .ServeConfig($$"""{"vantrel_promo_android": true, "promo_videos": [{{string.Join(", ", videos)}}]}""");
    }

    private static byte[]? Make()
    {
        const string Arguments =
            "-nostdin -loglevel error -f lavfi -i gradients=size=640x360:duration=1:seed=1:c0=0x2d69b3:c1=0xe8592b " +
            "-f lavfi -i sine=duration=1 -c:v mpeg4 -q:v 4 -c:a mp2 -f matroska pipe:1";
        try
        {
            using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg", Arguments) { RedirectStandardOutput = true })!;
            using var video = new MemoryStream();
            ffmpeg.StandardOutput.BaseStream.CopyTo(video);
            return video.ToArray();
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
