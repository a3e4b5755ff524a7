namespace KnockoutLeague.Engine;

/// <summary>
/// The native-to-script message facility: plug-ins call <see cref="Send"/> from any thread; the message reaches the
/// named object's method on the main thread at the start of the next frame (see <see cref="NativeMessageQueue"/>).
/// A sender reaches the runtime of the thread it runs on, or of the code that started it (the async flow carries
/// the runtime into tasks, timers and threads); work started through <see cref="Worker"/> carries none and keeps
/// <see cref="Queue"/> from the main thread to post to.
/// </summary>
public static class NativeMessages
{
    /// <summary>Queues a call of <paramref name="methodName"/>(<paramref name="argument"/>) on the active object <paramref name="objectName"/>.</summary>
    public static void Send(string objectName, string methodName, string? argument)
    {
        var queue = EngineRuntime.CurrentOrNull?.NativeQueue;
        if (queue == null)
        {
            Log.Warning($"Native message {objectName}.{methodName} sent while no engine runs; dropped.");
            return;
        }
        queue.Post(objectName, methodName, argument);
    }

    /// <summary>The queue of the current runtime.</summary>
    public static NativeMessageQueue Queue =>
        EngineRuntime.CurrentOrNull?.NativeQueue ?? throw new InvalidOperationException("no engine runtime is running on this thread");

    // The queue is held by the runtime itself rather than in its services: senders run on other threads, and the
    // service bag is only safe on the main thread.
    internal static void Attach(EngineRuntime runtime, NativeMessageQueue queue) => runtime.NativeQueue = queue;
}
