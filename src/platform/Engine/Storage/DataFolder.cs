namespace KnockoutLeague.Engine;

/// <summary>Where the user data folder (preferences, log, install id) lives by default on each desktop.</summary>
public static class DataFolder
{
    /// <summary>The folder name used inside the platform's data location.</summary>
    public const string AppFolderName = "knockout-league";

    /// <summary>
    /// The default data folder, for hosts to put in <see cref="EngineOptions.DataPath"/> when the user gave none:
    /// $XDG_DATA_HOME (or ~/.local/share) on Linux, the roaming app-data folder on Windows and
    /// ~/Library/Application Support on macOS, each with <see cref="AppFolderName"/> below it.
    /// </summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        // The XDG rules ignore a relative XDG_DATA_HOME.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppFolderName);
    }
}
