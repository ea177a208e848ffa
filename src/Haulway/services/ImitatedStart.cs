using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Services;

/// <summary>Starts an editor service the way a real library starts: late, and with its answer on another thread.</summary>
internal static class ImitatedStart
{
    private static readonly TimeSpan Delay = TimeSpan.FromMilliseconds(2000);

    public static void Begin(Action finish) =>
        Task.Delay(Delay, Clock.Provider).ContinueWith(
            _ => MainThreadDispatcher.Invoke(finish),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
}
