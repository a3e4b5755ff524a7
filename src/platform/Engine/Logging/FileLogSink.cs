using System.Globalization;
using System.Text;

namespace KnockoutLeague.Engine;

/// <summary>
/// Writes log lines to "knockout-league.log" in the data folder. Each line is flushed at once, so the log of a run
/// that crashed is complete. When the file reaches <see cref="MaxBytes"/> it becomes "knockout-league.log.1"
/// (replacing the previous one) and a new file is started, so the two never take more than twice the limit.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>File name of the log inside the data folder.</summary>
    public const string FileName = "knockout-league.log";

    private readonly object gate = new();
    private StreamWriter? writer;
    private long length;
    private bool broken;

    /// <summary>Opens (appending to) the log in <paramref name="dataFolder"/>; called once when the runtime starts.</summary>
    public FileLogSink(string dataFolder, long maxBytes = 2 * 1024 * 1024)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        MaxBytes = Math.Max(maxBytes, 1024);
        Open();
    }

    /// <summary>The log file.</summary>
    public string FilePath { get; }

    /// <summary>The size at which the log is rotated.</summary>
    public long MaxBytes { get; }

    /// <summary>Writes one message with a UTC time stamp; error kinds carry their stack trace, indented.</summary>
    public void Write(LogType type, string text, string stackTrace)
    {
        lock (gate)
        {
            if (broken || writer == null) return;
            var line = new StringBuilder();
            line.Append(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
            line.Append(' ').Append(Tag(type)).Append(' ').Append(text);
            if (!string.IsNullOrWhiteSpace(stackTrace) && type != LogType.Log && type != LogType.Warning)
                foreach (var traceLine in stackTrace.Split('\n'))
                    if (traceLine.Trim().Length > 0) line.Append("\n    ").Append(traceLine.TrimEnd('\r'));
            line.Append('\n');
            var s = line.ToString();
            try
            {
                if (length + Encoding.UTF8.GetByteCount(s) > MaxBytes && length > 0) Rotate();
                writer?.Write(s);
                writer?.Flush();
                length += Encoding.UTF8.GetByteCount(s);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // Logging the failure to the log would recurse; the console sink still has every line.
                broken = true;
                Console.Error.WriteLine($"[error] the log file {FileName} could not be written: {ex.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length >= MaxBytes) MoveToPrevious();
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            length = stream.Length;
            writer = new StreamWriter(stream, new UTF8Encoding(false));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            broken = true;
            Console.Error.WriteLine($"[error] the log file {FileName} could not be opened: {ex.Message}");
        }
    }

    private void Rotate()
    {
        writer?.Dispose();
        writer = null;
        MoveToPrevious();
        var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        length = 0;
        writer = new StreamWriter(stream, new UTF8Encoding(false));
    }

    private void MoveToPrevious() => File.Move(FilePath, FilePath + ".1", overwrite: true);

    private static string Tag(LogType type) => type switch
    {
        LogType.Error => "[error]",
        LogType.Assert => "[assert]",
        LogType.Warning => "[warn]",
        LogType.Exception => "[exception]",
        _ => "[info]",
    };
}
