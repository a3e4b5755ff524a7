namespace KnockoutLeague.Engine;

/// <summary>Writes log lines to standard error with a short level tag.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogType type, string text, string stackTrace)
    {
        var tag = type switch
        {
            LogType.Error => "error",
            LogType.Assert => "assert",
            LogType.Warning => "warn",
            LogType.Exception => "exception",
            _ => "info",
        };
        Console.Error.WriteLine($"[{tag}] {text}");
    }
}
