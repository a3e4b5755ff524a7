namespace KnockoutLeague.Engine;

/// <summary>The kind of a log message, numbered as the log-message notification reports it.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
