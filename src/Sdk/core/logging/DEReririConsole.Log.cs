using KnockoutLeague.Engine;

public sealed partial class DEReririConsole
{
    /// <summary>
    /// One line of the console. Nested in the console so that it never hides the engine's <c>Log</c> in code of the global namespace.
    /// </summary>
    /// <param name="timestamp">"[date time] " when the line began with one, else empty.</param>
    /// <param name="message">The line's text without the timestamp.</param>
    /// <param name="stackTrace">The stack trace the engine reported.</param>
    /// <param name="type">The log level.</param>
    /// <param name="logCount">How many lines of the normal view have this message and stack trace (collapsed view).</param>
    public readonly record struct Log(string timestamp, string message, string stackTrace, LogType type, int logCount);
}
