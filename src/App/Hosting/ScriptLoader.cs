using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>Reads and checks a run script file before the window opens.</summary>
public static class ScriptLoader
{
    /// <summary>The script's commands, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static IReadOnlyList<ScriptCommand>? Load(string path, out string? error)
    {
        error = null;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot read the script '{path}': {ex.Message}";
            return null;
        }
        var commands = ScriptParser.Parse(text, out var problems);
        if (problems.Count > 0)
        {
            error = $"the script '{path}' has errors:\n  " + string.Join("\n  ", problems);
            return null;
        }
        return commands;
    }
}
