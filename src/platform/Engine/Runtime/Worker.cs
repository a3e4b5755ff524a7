namespace KnockoutLeague.Engine;

/// <summary>
/// Work off the main thread (painting, synthesis, file and network work). A worker started here sees no current
/// runtime: the static fronts (<see cref="Time"/>, <see cref="Preferences"/>, the fighting engine's controller …)
/// throw there instead of reaching a runtime that another thread is stepping, and <see cref="Log"/> writes to the
/// console. A worker hands its result back to the main thread, which applies it.
/// </summary>
public static class Worker
{
    /// <summary>Runs <paramref name="work"/> on the thread pool without the caller's runtime.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var flow = ExecutionContext.SuppressFlow();
        try { return Task.Run(work); }
        finally { flow.Undo(); }
    }

    /// <summary>Runs asynchronous <paramref name="work"/> on the thread pool without the caller's runtime.</summary>
    public static Task Run(Func<Task> work)
    {
        var flow = ExecutionContext.SuppressFlow();
        try { return Task.Run(work); }
        finally { flow.Undo(); }
    }

    /// <summary>Runs <paramref name="work"/> on the thread pool without the caller's runtime.</summary>
    public static Task Run(Action work)
    {
        var flow = ExecutionContext.SuppressFlow();
        try { return Task.Run(work); }
        finally { flow.Undo(); }
    }

    /// <summary>Runs a long <paramref name="work"/> on a thread of its own without the caller's runtime.</summary>
    public static Task RunLong(Action work, CancellationToken token)
    {
        var flow = ExecutionContext.SuppressFlow();
        try { return Task.Factory.StartNew(work, token, TaskCreationOptions.LongRunning, TaskScheduler.Default); }
        finally { flow.Undo(); }
    }
}
