namespace KnockoutLeague.Window.Tests;

/// <summary>
/// A game process on its own virtual display, still running: a scenario can wait for a line it prints (a script's
/// <c>mark</c>), act from outside (type on the display's keyboard, kill it) and then wait for its end. The output
/// is written to the scenario's folder when it ends.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly ChildProcess process;
    private readonly VirtualDisplay? display;
    private readonly string outputFile;
    private readonly TimeSpan timeout;

    internal GameRun(ChildProcess process, VirtualDisplay? display, string outputFile, TimeSpan timeout)
    {
        this.process = process;
        this.display = display;
        this.outputFile = outputFile;
        this.timeout = timeout;
    }

    /// <summary>The display the game runs on, or null.</summary>
    public VirtualDisplay? Display => display;

    /// <summary>Waits until the script's <c>mark NAME</c> step is reached; false when the run ended or the time ran out first.</summary>
    public async Task<bool> WaitForMarkAsync(string name, TimeSpan limit) =>
        await process.WaitForLineAsync(line => line.StartsWith($"MARK {name} ", StringComparison.Ordinal), limit) != null;

    /// <summary>Kills the game at once (SIGKILL).</summary>
    public void Kill() => process.Kill();

    /// <summary>Waits for the game's end within the launch's time-out and writes its output beside its script.</summary>
    public async Task<ProcessOutcome> EndAsync()
    {
        var outcome = await process.WaitForExitAsync(timeout);
        await File.WriteAllTextAsync(outputFile, outcome.Output);
        return outcome;
    }

    public void Dispose()
    {
        process.Dispose();
        display?.Dispose();
    }
}
