using System.Data.Common;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.LocalServices;

/// <summary>Does a stand-in's disk work in order, off the frame's path, and hands the answers back to the main thread.</summary>
/// <param name="waitsForEachJob">For a host whose frames take no time, and would outrun any disk.</param>
public sealed class ServiceWorker(bool waitsForEachJob) : IDisposable
{
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    private Task lastJob = Task.CompletedTask;
    private volatile bool isDisposed;

    /// <summary>A job that storage refuses is logged, and that is all.</summary>
    public void Do(Action job) => Enqueue(() => Attempt(job));

    /// <summary>Answers whether storage took the job.</summary>
    public void Do(Action job, Action<bool> answer) => Enqueue(() => Reply(answer, Attempt(job)));

    /// <summary>Answers with the job's result, or with null when storage refused it.</summary>
    public void Ask<T>(Func<T> job, Action<T?> answer) where T : class
    {
        T? result = null;
        Do(() => result = job(), _ => answer(result));
    }

    /// <summary>Lets the queued writes finish, the last save among them. Nobody is left to hear their answers.</summary>
    public void Dispose()
    {
        isDisposed = true;
        lastJob.Wait(ShutdownGrace);
    }

    private static bool Attempt(Action job)
    {
        try
        {
            job();
            return true;
        }
        catch (Exception e) when (e is DbException || AtomicFile.IsDiskTrouble(e))
        {
            Log.Warning($"A local service could not use its storage: {e.Message}");
            return false;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return false;
        }
    }

    private void Enqueue(Action job)
    {
        lastJob = lastJob.ContinueWith(_ => Callbacks.Run(job), TaskScheduler.Default);
        if (waitsForEachJob)
            lastJob.Wait();
    }

    private void Reply(Action<bool> answer, bool isSuccess)
    {
        if (!isDisposed)
            MainThreadDispatcher.Invoke(() => answer(isSuccess));
    }
}
