/*
 * Subscribes to one runtime's logger and keeps each message with its type, so that a test can ask
 * afterwards what was logged; messages raised before construction are not seen.
 */
namespace KnockoutLeague.Engine.Tests;

/// <summary>Collects the messages of one runtime's log.</summary>
public sealed class LogRecorder
{
    private readonly List<(LogType Type, string Text)> messages = new();

    public LogRecorder(EngineRuntime runtime)
    {
        runtime.Logger.MessageReceived += (text, _, type) => { lock (messages) messages.Add((type, text)); };
    }

    public IReadOnlyList<(LogType Type, string Text)> Messages
    {
        // Copied under the lock that guards adding, so callers can enumerate it while other
        // threads log.
        get { lock (messages) return messages.ToArray(); }
    }

    public bool Has(LogType type, string fragment) =>
        Messages.Any(m => m.Type == type && m.Text.Contains(fragment, StringComparison.Ordinal));

    public bool HasProblem(string fragment) =>
        Messages.Any(m => m.Type is LogType.Error or LogType.Warning or LogType.Exception
                          && m.Text.Contains(fragment, StringComparison.Ordinal));
}
