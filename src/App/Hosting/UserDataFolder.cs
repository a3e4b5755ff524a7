using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>Where preferences, the log, replays and screenshots live.</summary>
public static class UserDataFolder
{
    /// <summary>
    /// The folder given on the command line, else the platform's default (<see cref="DataFolder.Default()"/>).
    /// </summary>
    public static string Resolve(string? overrideFolder) =>
        !string.IsNullOrWhiteSpace(overrideFolder) ? Path.GetFullPath(overrideFolder) : DataFolder.Default();

    /// <summary>
    /// <see cref="Resolve"/>, and for the default folder the one-time move of an earlier version's folder into it
    /// (before anything opens a file there); <paramref name="moveLog"/> receives the lines that say what was moved.
    /// </summary>
    public static string Prepare(string? overrideFolder, List<string> moveLog)
    {
        var folder = Resolve(overrideFolder);
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return folder;
        var environment = DataFolderEnvironment.Current();
        var former = DataFolder.Former(environment);
        var moved = DataFolderMove.Run(former, folder);
        moveLog.AddRange(moved.Describe(former, folder));
        return folder;
    }
}
