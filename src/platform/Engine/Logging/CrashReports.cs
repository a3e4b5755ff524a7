using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace KnockoutLeague.Engine;

/// <summary>
/// Short crash reports in the data folder's <see cref="FolderName"/> folder: the version, the platform, the last lines
/// of the log and the exception, one text file a crash, the last <see cref="Kept"/> kept. A run that ends without
/// shutting down (a fatal runtime error, or the process stopped from outside) leaves its session marker behind, and
/// the next start writes the report for it. Nothing is sent anywhere.
/// </summary>
public sealed class CrashReports
{
    /// <summary>The folder's name inside the data folder.</summary>
    public const string FolderName = "crashes";

    /// <summary>How many reports are kept; older ones are deleted when a new one is written.</summary>
    public const int Kept = 10;

    /// <summary>How many of the log's last lines a report carries.</summary>
    public const int LogLines = 40;

    /// <summary>
    /// The name ending of the marker each running session keeps in the folder, "session-PROCESS" before it (its
    /// text names the process, the version and the start time).
    /// </summary>
    public const string SessionMarkerSuffix = ".running";

    /// <summary>The list of reports the log has already mentioned.</summary>
    public const string AnnouncedList = "announced.txt";

    private const string ReportPrefix = "crash-";
    private const string ReportSuffix = ".txt";

    private readonly string version;
    private readonly string platform;
    private readonly Func<DateTime> clock;
    private int written;

    /// <summary>Reports for <paramref name="dataFolder"/>, naming <paramref name="version"/> and <paramref name="platform"/>.</summary>
    public CrashReports(string dataFolder, string version, string platform, Func<DateTime>? clock = null)
    {
        DataFolder = dataFolder;
        Folder = Path.Combine(dataFolder, FolderName);
        this.version = version;
        this.platform = platform;
        this.clock = clock ?? (() => DateTime.UtcNow);
    }

    /// <summary>The data folder, whose log the reports quote.</summary>
    public string DataFolder { get; }

    /// <summary>The reports' folder.</summary>
    public string Folder { get; }

    /// <summary>The reports there, oldest first.</summary>
    public IReadOnlyList<string> Reports()
    {
        if (!Directory.Exists(Folder)) return Array.Empty<string>();
        var files = Directory.GetFiles(Folder, ReportPrefix + "*" + ReportSuffix);
        // The names start with a sortable UTC time.
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>
    /// Writes a report of <paramref name="exception"/> (<paramref name="what"/> says how the run ended) and prunes the
    /// folder to the last <see cref="Kept"/>; returns its path, or null when it could not be written. Never throws: it
    /// runs while the process is going down.
    /// </summary>
    public string? Write(string what, Exception? exception, string? logTail = null)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var now = clock();
            var text = new StringBuilder();
            text.Append("Knockout League crash report\n");
            text.Append("What: ").Append(what).Append('\n');
            text.Append("Time (UTC): ").Append(now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)).Append('\n');
            text.Append("Version: ").Append(version).Append('\n');
            text.Append("Platform: ").Append(platform).Append('\n');
            if (exception != null) text.Append("\nException:\n").Append(exception).Append('\n');
            text.Append("\nLast lines of the log:\n").Append(logTail ?? LogTail()).Append('\n');
            var name = $"{ReportPrefix}{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}-{Environment.ProcessId}-{++written}{ReportSuffix}";
            var path = Path.Combine(Folder, name);
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text.ToString()));
            Prune();
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"[error] the crash report could not be written: {ex.Message}");
            return null;
        }
    }

    /// <summary>This process's session marker.</summary>
    public string SessionMarker => Path.Combine(Folder, $"session-{Environment.ProcessId}{SessionMarkerSuffix}");

    /// <summary>
    /// Called at start, before the log is opened: writes the report of each earlier run that left its marker behind
    /// and is not still running (a second copy of the game may be), then puts down this run's marker.
    /// </summary>
    public void BeginSession()
    {
        try
        {
            if (Directory.Exists(Folder))
            {
                foreach (var marker in Directory.GetFiles(Folder, "session-*" + SessionMarkerSuffix))
                {
                    if (marker == SessionMarker) continue;
                    var previous = File.ReadAllText(marker).Trim();
                    if (IsRunning(previous)) continue;
                    Write($"the previous run ({previous}) ended without shutting down: a fatal runtime error, or the process was stopped from outside", null);
                    File.Delete(marker);
                }
            }
            Directory.CreateDirectory(Folder);
            var line = string.Create(CultureInfo.InvariantCulture,
                $"process {Environment.ProcessId}, version {version}, started {clock():yyyy-MM-dd HH:mm:ss} UTC");
            File.WriteAllText(SessionMarker, line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warn] crash reports: the session marker could not be kept ({ex.Message})");
        }
    }

    /// <summary>Called when the run shuts down (and after a crash report): removes this run's marker.</summary>
    public void EndSession()
    {
        try { File.Delete(SessionMarker); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The reports the log has not mentioned yet (oldest first), now counted as mentioned: the start logs each of
    /// them once.
    /// </summary>
    public IReadOnlyList<string> TakeUnannounced()
    {
        var reports = Reports();
        if (reports.Count == 0) return reports;
        var listPath = Path.Combine(Folder, AnnouncedList);
        try
        {
            var announced = File.Exists(listPath) ? new HashSet<string>(File.ReadAllLines(listPath)) : new HashSet<string>();
            var fresh = reports.Where(r => !announced.Contains(Path.GetFileName(r))).ToList();
            if (fresh.Count > 0) File.WriteAllLines(listPath, reports.Select(r => Path.GetFileName(r)!));
            return fresh;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }

    /// <summary>The last <see cref="LogLines"/> lines of the data folder's log, or a note when there is none.</summary>
    public string LogTail()
    {
        var path = Path.Combine(DataFolder, FileLogSink.FileName);
        try
        {
            if (!File.Exists(path)) return "(no log)";
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // The end of the file is enough for the last lines; a long log is not read whole.
            const int window = 64 * 1024;
            if (stream.Length > window) stream.Seek(-window, SeekOrigin.End);
            using var reader = new StreamReader(stream, Encoding.UTF8);
            var lines = reader.ReadToEnd().Split('\n');
            return string.Join('\n', lines.Where(l => l.Length > 0).TakeLast(LogLines));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"(the log could not be read: {ex.Message})";
        }
    }

    private void Prune()
    {
        var reports = Reports();
        for (var i = 0; i < reports.Count - Kept; i++)
        {
            try { File.Delete(reports[i]); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    // The marker names its process; a second copy of the game started beside a running one is no crash.
    private static bool IsRunning(string marker)
    {
        var words = marker.Split(' ', ',');
        if (words.Length < 2 || words[0] != "process" || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var pid)) return false;
        try
        {
            using var process = Process.GetProcessById(pid);
            using var self = Process.GetCurrentProcess();
            // A number the system gave to another program since is no running copy.
            return !process.HasExited && process.ProcessName == self.ProcessName;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException) { return false; }
    }
}
