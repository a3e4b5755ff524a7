using System.Globalization;
using System.Text;
using KnockoutLeague.Engine;
using EngineLog = KnockoutLeague.Engine.Log;

/// <summary>
/// The SDK's logging front: each SDK component owns one, made by <see cref="GetInstance"/> with its prefix, and writes
/// through it to the engine's log. Never raises towards the caller.
/// </summary>
public sealed class DEReriri
{
    /// <summary>The logger with the empty prefix; its <see cref="HandleLog"/> is what the console subscribes to the engine's log.</summary>
    public static readonly DEReriri Logger = new(string.Empty);

    private readonly string logPrefix;

    private DEReriri(string prefix)
    {
        logPrefix = prefix;
    }

    /// <summary>The text put in front of every message.</summary>
    public string LogPrefix => logPrefix;

    /// <summary>A new logger; a prefix that does not end with a blank gets one. Each component calls this once when it is created.</summary>
    public static DEReriri GetInstance(string? logPrefix)
    {
        string prefix = logPrefix ?? string.Empty;
        if (prefix.Length > 0 && !prefix.EndsWith(' '))
        {
            prefix += " ";
        }

        return new DEReriri(prefix);
    }

    /// <summary>Writes one line at information level; null is ignored.</summary>
    public void Log(string? message) => Write(message, LogType.Log);

    /// <summary>Writes one line at warning level; null is ignored.</summary>
    public void LogWarning(string? message) => Write(message, LogType.Warning);

    /// <summary>Writes one line at error level; null is ignored.</summary>
    public void LogError(string? message) => Write(message, LogType.Error);

    /// <summary>Writes the exception at exception level; null is ignored.</summary>
    public void LogException(Exception? exception)
    {
        if (exception is null)
        {
            return;
        }

        try
        {
            EngineLog.Exception(exception);
            if (FeedsConsoleDirectly)
            {
                HandleLog(exception.ToString(), string.Empty, LogType.Exception);
            }
        }
        catch (Exception failure)
        {
            ReportOwnFailure(failure);
        }
    }

    /// <summary>
    /// Adds one message to the console's lists, trimming each to <see cref="DEReririConsole.lineSize"/> and keeping the repeat
    /// count of the collapsed view. Has the engine's log-message signature; subscribed while the console is unlocked and visible.
    /// </summary>
    public void HandleLog(string logString, string stackTrace, LogType type)
    {
        DEReririConsole.AddLog(SplitTimestamp(logString ?? string.Empty, stackTrace ?? string.Empty, type));
    }

    // While the resource manager drives the SDK and its start-up gate is still closed, the console is not subscribed yet,
    // so the loggers hand their lines to it themselves.
    // A logger used where no runtime runs (a worker, a benchmark) only writes to the engine's fallback log.
    private static bool FeedsConsoleDirectly =>
        EngineRuntime.CurrentOrNull != null && DEReririConsole.customCodeEnable && !DEReririConsole.customCodeIsInit;

    private void Write(string? message, LogType type)
    {
        if (message is null)
        {
            return;
        }

        try
        {
            // A builder per line: the loggers are shared by every runtime (and so by tests on several threads).
            string text = new StringBuilder(logPrefix.Length + message.Length).Append(logPrefix).Append(message).ToString();
            switch (type)
            {
                case LogType.Warning:
                    EngineLog.Warning(text);
                    break;
                case LogType.Error:
                    EngineLog.Error(text);
                    break;
                default:
                    EngineLog.Info(text);
                    break;
            }

            if (FeedsConsoleDirectly)
            {
                HandleLog(text, string.Empty, type);
            }
        }
        catch (Exception failure)
        {
            ReportOwnFailure(failure);
        }
    }

    private static void ReportOwnFailure(Exception failure)
    {
        try
        {
            EngineLog.Exception(failure);
        }
        catch (Exception)
        {
            // The log itself is broken; there is nowhere left to report to, and the caller must not see it.
        }
    }

    /// <summary>A line that starts with "[date time] " keeps that as its timestamp; anything else has none.</summary>
    internal static DEReririConsole.Log SplitTimestamp(string text, string stackTrace, LogType type)
    {
        if (text.Length >= 22
            && DateTime.TryParse(text.AsSpan(1, 19), CultureInfo.CurrentCulture, DateTimeStyles.None, out DateTime when))
        {
            string timestamp = "[" + when.ToString(CultureInfo.CurrentCulture) + "] ";
            return new DEReririConsole.Log(timestamp, text[22..], stackTrace, type, 1);
        }

        return new DEReririConsole.Log(string.Empty, text, stackTrace, type, 1);
    }
}
