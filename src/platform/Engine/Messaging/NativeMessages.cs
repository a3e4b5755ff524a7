namespace KnockoutLeague.Engine;

/// <summary>
/// The native-to-script message facility: plug-ins call <see cref="Send"/> from any thread; the message reaches the
/// named object's method on the main thread at the start of the next frame (see <see cref="NativeMessageQueue"/>).
/// </summary>
public static class NativeMessages
{
    private static volatile NativeMessageQueue? active;

    /// <summary>Queues a call of <paramref name="methodName"/>(<paramref name="argument"/>) on the active object <paramref name="objectName"/>.</summary>
    public static void Send(string objectName, string methodName, string? argument)
    {
        var queue = active;
        if (queue == null)
        {
            Log.Warning($"Native message {objectName}.{methodName} sent while no engine runs; dropped.");
            return;
        }
        queue.Post(objectName, methodName, argument);
    }

    /// <summary>The queue of the current runtime.</summary>
    public static NativeMessageQueue Queue =>
        active ?? throw new InvalidOperationException("no engine runtime is running");

    // The queue is held in a field rather than looked up through the runtime's services: senders run on other
    // threads, and the service bag is only safe on the main thread.
    internal static void Attach(NativeMessageQueue queue) => active = queue;
}
