using Xunit;

namespace KnockoutLeague.Window.Tests;

/// <summary>
/// A test of the real window. It runs only when KNOCKOUT_WINDOW_TESTS=1 (as <c>.ci/run</c> sets it), so the
/// solution's test command stays the headless suite and reports these as skipped.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>The environment variable that switches the window tests on ("1").</summary>
    public const string Variable = "KNOCKOUT_WINDOW_TESTS";

    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1") Skip = $"a window test: set {Variable}=1 (needs Xvfb)";
    }
}
