namespace Haulway.Engine;

/// <summary>Calls from the engine into game code: an exception is logged and the loop goes on.</summary>
public static class Callbacks
{
    public static void Run(Action? callback)
    {
        if (callback is not null)
            Run(callback, static c => c());
    }

    /// <summary>Takes its state as an argument, so that a static lambda will do and nothing is allocated.</summary>
    public static void Run<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
