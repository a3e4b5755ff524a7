using KnockoutLeague.Engine;

/// <summary>
/// Reads the game's text resources (folder "Resources" beside the executable) by path without extension.
/// Tests put their own files in place through <see cref="Override"/>.
/// </summary>
public static class GameTextResources
{
    /// <summary>When set, answers every look-up instead of the files (null: not found).</summary>
    public static Func<string, string?>? Override { get; set; }

    /// <summary>The text of the resource at <paramref name="path"/> (such as "Languages/EN"), or null when absent.</summary>
    public static string? Load(string path)
    {
        if (Override != null) return Override(path);
        try
        {
            var root = EngineRuntime.CurrentOrNull?.Options.ContentRoot ?? AppContext.BaseDirectory;
            var file = Path.Combine(root, "Resources", path.Replace('/', Path.DirectorySeparatorChar) + ".txt");
            return File.Exists(file) ? File.ReadAllText(file) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"text resource '{path}' could not be read: {ex.Message}");
            return null;
        }
    }
}
