namespace TallyBloom.Services;

/// <summary>Brings the answers of outside services, which may come on any thread, to the game's.</summary>
public static class ThreadDispatcher
{
    /// <summary>Follows the work that a run starts onto other threads, where <see cref="App.Current"/> does not reach.</summary>
    private static readonly AsyncLocal<App?> s_instance = new();

    public static void Init() => s_instance.Value = App.Current;

    /// <summary>Runs the action at the start of the next frame. Safe from any thread that the run started.</summary>
    public static void AddAction(Action action) => (s_instance.Value ?? App.Current).Post(action);

    /// <summary>Wraps a handler for any thread to call: on the game's it runs at once, from another at the next frame.</summary>
    public static Action<T> Bind<T>(Action<T> handler)
    {
        var app = App.Current;
        var mainThread = Environment.CurrentManagedThreadId;
        return value =>
        {
            if (Environment.CurrentManagedThreadId == mainThread) Log.Guard(value, handler);
            else app.Post(() => handler(value));
        };
    }

    /// <summary>Hands the task over on the game's thread once it has succeeded, failed or been cancelled.</summary>
    public static void Then<TTask>(this TTask task, Action<TTask> continuation) where TTask : Task
    {
        var bound = Bind(continuation);
        task.ContinueWith(
            _ => bound(task), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Why a task that has ended did not succeed.</summary>
    internal static string Failure(this Task task) => task.Exception?.GetBaseException().Message ?? "Canceled.";
}
