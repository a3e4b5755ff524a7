/*
 * Forwards static logging calls to the current runtime's logger, looked up afresh on each call, or
 * to one shared console-only logger while no runtime exists.
 */
namespace KnockoutLeague.Engine;

/// <summary>Static front of the current runtime's <see cref="Logger"/>.</summary>
public static class Log
{
    private static readonly Logger Fallback = CreateFallback();

    private static Logger Current => EngineRuntime.CurrentOrNull?.Logger ?? Fallback;

    /// <summary>Raised for every message of the current runtime's log.</summary>
    public static event LogMessageHandler? MessageReceived
    {
        // The handler stays with the logger that is current now, so it must be removed while that
        // same logger is current.
        add => Current.MessageReceived += value;
        remove => Current.MessageReceived -= value;
    }

    public static void Info(string message) => Current.Write(LogType.Log, message);
    public static void Warning(string message) => Current.Write(LogType.Warning, message);
    /// <summary>
    /// With no trace passed, Logger.Write captures one, skipping three frames (CallerTrace, Write,
    /// this method) to start at the caller.
    /// </summary>
    public static void Error(string message) => Current.Write(LogType.Error, message);
    public static void Assert(string message) => Current.Write(LogType.Assert, message);

    /// <summary>
    /// An exception never thrown has a null StackTrace; the empty string stops Logger.Write from
    /// substituting a caller trace.
    /// </summary>
    public static void Exception(Exception exception) =>
        Current.Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty);

    public static void Exception(string context, Exception exception) =>
        Current.Write(LogType.Exception, $"{context}: {exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty);

    private static Logger CreateFallback()
    {
        var logger = new Logger();
        logger.AddSink(new ConsoleLogSink());
        return logger;
    }
}
