using System.Threading.Channels;

namespace Haulway.LocalServices.Video;

/// <summary>A video's pictures, decoded a little ahead on a worker into a few buffers that go round and round.</summary>
internal sealed class PictureStream
{
    private const int BufferCount = 6;

    private readonly Channel<byte[]> spare = Channel.CreateUnbounded<byte[]>();
    private readonly Channel<byte[]> decoded = Channel.CreateUnbounded<byte[]>();
    private readonly Task<bool> decoding;

    public PictureStream(Ffmpeg ffmpeg, CancellationToken cancelled)
    {
        for (var i = 0; i < BufferCount; i++)
            spare.Writer.TryWrite(new byte[Ffmpeg.FrameBytes]);
        decoding = Task.Run(() => ffmpeg.ReadPictures(output => Decode(output, cancelled), cancelled), cancelled);
    }

    /// <summary>The picture to show; null before the first.</summary>
    public byte[]? Current { get; private set; }

    public double SecondsShown => (double)Count / Ffmpeg.FramesPerSecond;

    public bool IsOver => decoding.IsCompleted && decoded.Reader.Count == 0;

    public bool WasDecodedWhole => decoding is { IsCompletedSuccessfully: true, Result: true };

    private int Count { get; set; }

    /// <summary>Moves on to the picture of that moment, or as near to it as the decoder has come.</summary>
    public void AdvanceTo(double seconds)
    {
        while (SecondsShown <= seconds && decoded.Reader.TryRead(out var next))
        {
            if (Current is not null)
                spare.Writer.TryWrite(Current);
            Current = next;
            Count++;
        }
    }

    private async Task Decode(Stream output, CancellationToken cancelled)
    {
        while (true)
        {
            var buffer = await spare.Reader.ReadAsync(cancelled);
            if (await output.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, cancelled) < buffer.Length)
                return;
            decoded.Writer.TryWrite(buffer);
        }
    }
}
