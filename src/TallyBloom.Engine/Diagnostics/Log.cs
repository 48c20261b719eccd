namespace TallyBloom.Engine.Diagnostics;

/// <summary>The running app's log. Main thread only.</summary>
public static class Log
{
    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel Filter
    {
        get => App.Current.LogFilter;
        set => App.Current.LogFilter = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    public static void Guard(Action callback) => Guard(callback, static action => action());

    /// <summary>As <see cref="Guard(Action)"/>, for callers that must not allocate a closure.</summary>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (level >= Filter) App.Current.Host.Log.Write(level, message);
    }
}
