using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace KnockoutLeague.Window.Tests;

/// <summary>
/// A process the tests start: its standard output and error are gathered into one text as they come (as a shell's
/// 2>&amp;1 would), every wait is bounded, and a process still alive when the test process ends is killed with its
/// children. Each process also runs under <c>timeout</c> with a hard limit, so not even a test process that is
/// itself killed leaves one behind for long.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    private static readonly ConcurrentDictionary<ChildProcess, bool> Alive = new();

    /// <summary>The longest any process of the tests may live.</summary>
    public static readonly TimeSpan HardLimit = TimeSpan.FromMinutes(15);

    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly List<(Func<string, bool> Match, TaskCompletionSource<string> Found)> watchers = new();
    private readonly TaskCompletionSource streamsClosed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int openStreams = 2;

    static ChildProcess()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            foreach (var child in Alive.Keys) child.Kill();
        };
    }

    private ChildProcess(Process process) => this.process = process;

    /// <summary>The process id.</summary>
    public int Id => process.Id;

    /// <summary>True once the process has ended.</summary>
    public bool HasExited => process.HasExited;

    /// <summary>Everything the process wrote so far.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    /// <summary>
    /// Starts <paramref name="file"/> with its arguments (under <c>timeout</c>, whose exit code is the command's);
    /// environment entries with a null value are removed; <paramref name="input"/>, when given, is written to its
    /// standard input before that closes.
    /// </summary>
    public static ChildProcess Start(string file, IEnumerable<string> arguments, string? workingFolder = null,
        IReadOnlyDictionary<string, string?>? environment = null, string? input = null)
    {
        var info = new ProcessStartInfo("timeout")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? Repository.Root,
        };
        foreach (var argument in new[] { "-s", "KILL", $"{HardLimit.TotalSeconds:0}", file }.Concat(arguments)) info.ArgumentList.Add(argument);
        // Runs must not inherit a display or a switch of the test process's own environment by accident.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("XAUTHORITY");
        info.Environment.Remove("KNOCKOUT_AUTOPLAY");
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        info.Environment["DOTNET_NOLOGO"] = "1";
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) info.Environment.Remove(key);
            else info.Environment[key] = value;
        }

        var process = new Process { StartInfo = info, EnableRaisingEvents = true };
        var child = new ChildProcess(process);
        process.OutputDataReceived += (_, e) => child.Receive(e.Data);
        process.ErrorDataReceived += (_, e) => child.Receive(e.Data);
        process.Start();
        if (input != null) process.StandardInput.Write(input);
        process.StandardInput.Close();
        Alive[child] = true;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    /// <summary>Runs a process to its end within <paramref name="timeout"/> (killed after it).</summary>
    public static async Task<ProcessOutcome> RunAsync(string file, IEnumerable<string> arguments, TimeSpan timeout,
        string? workingFolder = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var child = Start(file, arguments, workingFolder, environment);
        return await child.WaitForExitAsync(timeout);
    }

    /// <summary>Waits for the first line (already written or still to come) that <paramref name="match"/> accepts.</summary>
    /// <returns>The line, or null when the time ran out or the process ended without it.</returns>
    public async Task<string?> WaitForLineAsync(Func<string, bool> match, TimeSpan timeout)
    {
        var found = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (output)
        {
            var line = output.ToString().Split('\n').FirstOrDefault(match);
            if (line != null) return line;
            watchers.Add((match, found));
        }
        var first = await Task.WhenAny(found.Task, streamsClosed.Task, Task.Delay(timeout));
        lock (output) watchers.RemoveAll(w => w.Found == found);
        return first == found.Task ? found.Task.Result : null;
    }

    /// <summary>Waits for the end of the process within <paramref name="timeout"/>; a process still running then is killed.</summary>
    public async Task<ProcessOutcome> WaitForExitAsync(TimeSpan timeout)
    {
        using var limit = new CancellationTokenSource(timeout);
        var timedOut = false;
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            timedOut = true;
            Kill();
            await process.WaitForExitAsync();
        }
        // The last lines can still be on their way when the process has ended.
        await Task.WhenAny(streamsClosed.Task, Task.Delay(TimeSpan.FromSeconds(5)));
        Alive.TryRemove(this, out _);
        return new ProcessOutcome(timedOut ? null : process.ExitCode, Output, timedOut ? timeout : null);
    }

    /// <summary>Kills the process and its children at once (SIGKILL: no chance to clean up).</summary>
    public void Kill()
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It ended between the look and the kill.
        }
    }

    /// <summary>
    /// Asks the process to end (SIGTERM, which <c>timeout</c> hands on to its command) so it can clean up after itself,
    /// as an X server removes its lock file and socket; kills it when it has not ended within <paramref name="grace"/>.
    /// </summary>
    public void Stop(TimeSpan grace)
    {
        try
        {
            if (process.HasExited) return;
            if (SignalTerminate(process.Id, 15) == 0 && process.WaitForExit(grace)) return;
        }
        catch (InvalidOperationException)
        {
            return;
        }
        Kill();
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SignalTerminate(int pid, int signal);

    public void Dispose()
    {
        Kill();
        Alive.TryRemove(this, out _);
        process.Dispose();
    }

    private void Receive(string? line)
    {
        if (line == null)
        {
            if (Interlocked.Decrement(ref openStreams) == 0) streamsClosed.TrySetResult();
            return;
        }
        lock (output)
        {
            output.Append(line).Append('\n');
            foreach (var (match, found) in watchers)
            {
                if (match(line)) found.TrySetResult(line);
            }
        }
    }
}
