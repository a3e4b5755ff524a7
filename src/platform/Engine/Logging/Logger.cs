using System.Diagnostics;

namespace KnockoutLeague.Engine;

/// <summary>
/// The engine's log: writes to its sinks and raises <see cref="MessageReceived"/> for every message.
/// Safe to call from any thread; sinks are written under a lock, the notification is raised outside it.
/// </summary>
public sealed class Logger
{
    private readonly object gate = new();
    private readonly List<ILogSink> sinks = new();

    /// <summary>Raised after every message with its text, stack trace and type.</summary>
    public event LogMessageHandler? MessageReceived;

    /// <summary>Messages below this level are dropped (Log lets everything through).</summary>
    public bool Quiet { get; set; }

    public void AddSink(ILogSink sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    public void Write(LogType type, string text, string? stackTrace = null)
    {
        stackTrace ??= type is LogType.Error or LogType.Exception or LogType.Assert ? CallerTrace() : string.Empty;
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                try { sink.Write(type, text, stackTrace); }
                catch { /* a broken sink must not take the log down with it */ }
            }
        }
        var handlers = MessageReceived;
        if (handlers == null) return;
        foreach (LogMessageHandler handler in handlers.GetInvocationList())
        {
            try { handler(text, stackTrace, type); }
            catch (Exception ex)
            {
                lock (gate)
                {
                    foreach (var sink in sinks)
                    {
                        try { sink.Write(LogType.Exception, "log listener failed: " + ex.Message, ex.StackTrace ?? ""); }
                        catch { }
                    }
                }
            }
        }
    }

    private static string CallerTrace()
    {
        var trace = new StackTrace(3, false).ToString();
        return trace.Length > 4000 ? trace[..4000] : trace;
    }
}
