using System.Diagnostics;
using System.Runtime.InteropServices;
using Haulway.Engine.Audio;

namespace Haulway.LocalServices.Video;

/// <summary>Decodes a video file with the system's ffmpeg. Nothing that a server has sent is ever on its command line.</summary>
internal sealed class Ffmpeg(string program, string file)
{
    public const int Width = 832;
    public const int Height = 468;
    public const int FramesPerSecond = 30;
    public const int FrameBytes = Width * Height * 4;

    private const string MaxSeconds = "120";

    // Plain containers only: a playlist posing as a video could make ffmpeg read other files, or call other servers.
    private const string Containers = "mov,matroska,ogg,avi,mpegts";

    private static readonly string[] PictureOptions = [
        "-an",
        "-vf", $"fps={FramesPerSecond},scale={Width}:{Height}:force_original_aspect_ratio=decrease,pad={Width}:{Height}:-1:-1",
        "-pix_fmt", "rgba", "-f", "rawvideo",
    ];

    public async Task<bool> HasPicture(CancellationToken cancelled) =>
        (await ReadAll([.. PictureOptions, "-frames:v", "1"], cancelled)).Length == FrameBytes;

    /// <summary>The whole sound track, which is empty for a silent video.</summary>
    public async Task<float[]> ReadSound(CancellationToken cancelled) =>
        MemoryMarshal.Cast<byte, float>(
            await ReadAll(["-vn", "-ac", "1", "-ar", $"{AudioClip.SampleRate}", "-f", "f32le"], cancelled))
            .ToArray();

    /// <summary>Hands the stream of raw frames to the reader, and answers whether it was decoded to its end.</summary>
    public Task<bool> ReadPictures(Func<Stream, Task> read, CancellationToken cancelled) => Run(PictureOptions, read, cancelled);

    private async Task<byte[]> ReadAll(string[] options, CancellationToken cancelled)
    {
        using var bytes = new MemoryStream();
        await Run(options, output => output.CopyToAsync(bytes, cancelled), cancelled);
        return bytes.ToArray();
    }

    private async Task<bool> Run(string[] options, Func<Stream, Task> read, CancellationToken cancelled)
    {
        string[] arguments = [
            "-nostdin", "-loglevel", "quiet", "-protocol_whitelist", "file", "-format_whitelist", Containers,
            "-i", $"file:{file}", "-t", MaxSeconds, .. options, "pipe:1",
        ];
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, CreateNoWindow = true })!;
        using var killer = cancelled.Register(process.Kill);

        await read(process.StandardOutput.BaseStream);
        await process.WaitForExitAsync(cancelled);
        return process.ExitCode == 0;
    }
}
