namespace KnockoutLeague.Window.Tests;

/// <summary>How a process ended: its exit code (null when it was killed at its time-out) and what it wrote.</summary>
public sealed record ProcessOutcome(int? ExitCode, string Output, TimeSpan? TimedOutAfter)
{
    /// <summary>The exit code, or "timed out after N s", for messages.</summary>
    public string Describe() => TimedOutAfter is { } limit ? $"timed out after {limit.TotalSeconds:0} s" : $"exit code {ExitCode}";

    /// <summary>The number of lines that contain <paramref name="text"/>.</summary>
    public int Count(string text) => Output.Split('\n').Count(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>True when a line contains <paramref name="text"/>.</summary>
    public bool Has(string text) => Output.Contains(text, StringComparison.Ordinal);
}
