using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// The game's crash reports (<see cref="CrashReports"/>) for one run: the session marker from the start, a report for
/// an exception nothing caught, and, once the log is open, a line for every report the previous runs left.
/// </summary>
public sealed class CrashHandling
{
    private readonly CrashReports reports;
    private int reported;

    private CrashHandling(CrashReports reports) => this.reports = reports;

    /// <summary>Starts the session in <paramref name="dataFolder"/> and listens for unhandled exceptions.</summary>
    public static CrashHandling Begin(string dataFolder)
    {
        var handling = new CrashHandling(new CrashReports(dataFolder, AppVersion.Text, AppVersion.Platform));
        handling.reports.BeginSession();
        AppDomain.CurrentDomain.UnhandledException += handling.OnUnhandledException;
        // A stop asked from outside (Ctrl+C, a log-out) still shuts the runtime down: it is no crash.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => handling.reports.EndSession();
        return handling;
    }

    /// <summary>Logs where the reports of earlier crashes are (each once); call when the engine's log is open.</summary>
    public void AnnounceEarlierReports()
    {
        foreach (var report in reports.TakeUnannounced())
            Log.Warning($"An earlier run of the game crashed; its report is '{report}'");
    }

    /// <summary>The run ended normally.</summary>
    public void End() => reports.EndSession();

    private void OnUnhandledException(object? sender, UnhandledExceptionEventArgs e)
    {
        // Several threads can fail at once; one report says it.
        if (Interlocked.Exchange(ref reported, 1) != 0) return;
        var exception = e.ExceptionObject as Exception;
        var path = reports.Write("an exception nothing caught ended the game", exception);
        if (path != null) Console.Error.WriteLine($"KnockoutLeague: the game crashed; a report is in '{path}'");
        reports.EndSession();
    }
}
