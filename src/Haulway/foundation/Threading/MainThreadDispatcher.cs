using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>Takes actions from any thread and runs them on the main one, one each frame.</summary>
public sealed class MainThreadDispatcher : Component
{
    private const string MissingMessage = "The MainThreadDispatcher instance is not initialized";

    private static readonly Lock s_lock = new();
    private static MainThreadDispatcher? s_instance;

    private readonly Queue<Action> _actions = new();

    public static void Invoke(Action action)
    {
        if (s_instance is not { IsGone: false } dispatcher)
        {
            Log.Error(MissingMessage);
            throw new NullReferenceException(MissingMessage);
        }
        lock (s_lock)
            dispatcher._actions.Enqueue(action);
    }

    protected override void OnCreate()
    {
        Scenes.Keep(Object);
        s_instance = this;
    }

    protected override void OnFrame()
    {
        Action? action;
        lock (s_lock)
            _actions.TryDequeue(out action);
        // Outside the lock, so that the action may queue another.
        action?.Invoke();
    }
}
