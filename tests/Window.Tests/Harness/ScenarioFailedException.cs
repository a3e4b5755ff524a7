namespace KnockoutLeague.Window.Tests;

/// <summary>A scenario's missed expectations, one a line, and the folder that keeps its screenshots and outputs.</summary>
public sealed class ScenarioFailedException(string scenario, IReadOnlyList<string> missed, string folder)
    : Exception($"{scenario}: {missed.Count} expectation(s) missed (screenshots and outputs in {folder}):\n- {string.Join("\n- ", missed)}");
