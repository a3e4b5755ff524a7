using System.Collections.Concurrent;

namespace KnockoutLeague.Engine;

/// <summary>
/// Carries messages from native code (plug-ins, worker threads) to scene objects. <see cref="Post"/> may be called
/// from any thread; at the start of the next frame, on the main thread, each message is delivered in order to the
/// active object of that name by calling the method of that name with the text argument. A missing object or
/// method is a warning; a failing handler is logged and the remaining messages are still delivered.
/// </summary>
public sealed class NativeMessageQueue : IFrameSystem
{
    /// <summary>Messages beyond this many undelivered ones are dropped (and logged), so a runaway sender cannot exhaust memory.</summary>
    public const int Capacity = 100_000;

    private readonly ConcurrentQueue<NativeMessage> pending = new();
    private int droppedSinceLastFrame;

    /// <summary>Early in the frame start, before UI input and web requests are handled.</summary>
    public int Order => -1000;

    /// <summary>Number of messages waiting for the next frame.</summary>
    public int PendingCount => pending.Count;

    /// <summary>Queues a message; any thread. A null argument is delivered as empty text.</summary>
    public void Post(string objectName, string methodName, string? argument)
    {
        if (string.IsNullOrEmpty(objectName) || string.IsNullOrEmpty(methodName))
        {
            Log.Warning($"Native message without object or method name ('{objectName}', '{methodName}'); dropped.");
            return;
        }
        if (pending.Count >= Capacity)
        {
            Interlocked.Increment(ref droppedSinceLastFrame);
            return;
        }
        pending.Enqueue(new NativeMessage(objectName, methodName, argument ?? string.Empty));
    }

    /// <summary>Delivers the messages queued before this frame; ones posted while delivering wait for the next frame.</summary>
    public void OnFrameStart()
    {
        var dropped = Interlocked.Exchange(ref droppedSinceLastFrame, 0);
        if (dropped > 0) Log.Warning($"Native messages: {dropped} message(s) dropped because {Capacity} were waiting.");

        var count = pending.Count;
        for (var i = 0; i < count && pending.TryDequeue(out var message); i++) Deliver(message);
    }

    private static void Deliver(NativeMessage message)
    {
        try
        {
            var target = SceneObject.Find(message.ObjectName);
            if (target == null)
            {
                Log.Warning($"Native message {message.MethodName}: no active object named '{message.ObjectName}'.");
                return;
            }
            // SendToObject logs a throwing handler itself and goes on with the next component.
            if (Messaging.SendToObject(target, message.MethodName, message.Argument) == 0)
                Log.Warning($"Native message: '{message.ObjectName}' has no method {message.MethodName}(string).");
        }
        catch (Exception ex)
        {
            Log.Exception($"Native message {message.ObjectName}.{message.MethodName}", ex);
        }
    }
}
