using System.Security.Cryptography;

namespace KnockoutLeague.Window.Tests;

/// <summary>
/// An Xvfb server of its own for one game run: a free display number, an X authority file with a fresh cookie
/// (only this run's clients get in), killed with the run. Display numbers start high and apart per test process,
/// so runs of other people's virtual displays on the same machine are passed over by their lock files.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(15);
    private static int nextNumber = 400 + System.Environment.ProcessId % 200 * 8;

    private readonly ChildProcess server;
    private readonly string folder;

    private VirtualDisplay(int number, ChildProcess server, string folder, byte[] cookie)
    {
        Number = number;
        this.server = server;
        this.folder = folder;
        Cookie = cookie;
    }

    /// <summary>The display's number (DISPLAY=:N).</summary>
    public int Number { get; }

    /// <summary>The value of DISPLAY for this display.</summary>
    public string Name => $":{Number}";

    /// <summary>The authority file that lets a client in.</summary>
    public string AuthorityFile => Path.Combine(folder, "xauthority");

    /// <summary>The MIT magic cookie the server accepts.</summary>
    public byte[] Cookie { get; }

    /// <summary>The variables a client of this display needs.</summary>
    public IReadOnlyDictionary<string, string?> Environment =>
        new Dictionary<string, string?> { ["DISPLAY"] = Name, ["XAUTHORITY"] = AuthorityFile };

    /// <summary>Starts a display of one screen of <paramref name="width"/> x <paramref name="height"/> at 24 bits.</summary>
    public static async Task<VirtualDisplay> StartAsync(int width, int height)
    {
        for (var attempt = 0; attempt < 40; attempt++)
        {
            var number = Interlocked.Increment(ref nextNumber);
            if (!IsFree(number)) continue;
            var folder = Directory.CreateTempSubdirectory("knockout-display-").FullName;
            var cookie = RandomNumberGenerator.GetBytes(16);
            var auth = Path.Combine(folder, "xauthority");
            var added = await ChildProcess.RunAsync("xauth", ["-q", "-f", auth, "add", $":{number}", ".", Convert.ToHexString(cookie).ToLowerInvariant()],
                TimeSpan.FromSeconds(10));
            if (added.ExitCode != 0) throw new InvalidOperationException($"xauth failed: {added.Output}");

            var server = ChildProcess.Start("Xvfb", [$":{number}", "-screen", "0", $"{width}x{height}x24", "-auth", auth, "-nolisten", "tcp", "-noreset"]);
            var display = new VirtualDisplay(number, server, folder, cookie);
            if (await display.ReadyAsync()) return display;
            display.Dispose();
        }
        throw new InvalidOperationException("no virtual display could be started (Xvfb missing, or no free display number)");
    }

    public void Dispose()
    {
        // Asked to end, the server removes its lock file and socket; a killed one leaves them to pile up in /tmp.
        server.Stop(TimeSpan.FromSeconds(3));
        server.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind harms nothing.
        }
    }

    // A number is free when no live server holds it. The lock file and socket of a server that was killed (its lock
    // names a process that is gone) are stale: they are removed and the number is used.
    private static bool IsFree(int number)
    {
        string lockFile = $"/tmp/.X{number}-lock", socket = $"/tmp/.X11-unix/X{number}";
        try
        {
            if (File.Exists(lockFile))
            {
                if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}")) return false;
                File.Delete(lockFile);
                File.Delete(socket);
            }
            return !File.Exists(socket);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // The server is ready once its socket is there; a server that lost the race for the number ends at once.
    private async Task<bool> ReadyAsync()
    {
        var deadline = DateTime.UtcNow + StartLimit;
        var socket = $"/tmp/.X11-unix/X{Number}";
        while (DateTime.UtcNow < deadline)
        {
            if (server.HasExited) return false;
            if (File.Exists(socket)) return true;
            await Task.Delay(50);
        }
        return false;
    }
}
