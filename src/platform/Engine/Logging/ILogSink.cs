namespace KnockoutLeague.Engine;

/// <summary>A destination of log lines (console, file, test recorder).</summary>
public interface ILogSink
{
    /// <summary>Writes one formatted message; called under the logger's lock.</summary>
    void Write(LogType type, string text, string stackTrace);
}
